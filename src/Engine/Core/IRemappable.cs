namespace Quorvane.Engine;

/// <summary>Run-time data that holds scene references and knows how to point them at an instantiated copy.</summary>
internal interface IRemappable
{
    object Remap(Func<object?, object?> remap);
}
