namespace Quorvane.Engine;

/// <summary>Settings for an object and everything below it: an alpha, whether its controls work, whether touches find it.</summary>
public sealed class CanvasGroup : Component, IAlphaGroup
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Off: the buttons below don't click, though they still take the touch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: touches pass through the graphics below to whatever lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>On: the groups above this one don't apply to it or below it.</summary>
    public bool IgnoreParentGroups { get; set; }
}
