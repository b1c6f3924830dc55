namespace Quorvane.Engine;

/// <summary>A component that fades everything below it (a canvas group).</summary>
public interface IAlphaGroup
{
    float Alpha { get; }

    /// <summary>When set, the alpha of groups above this one does not apply.</summary>
    bool IgnoreParentGroups { get; }
}
