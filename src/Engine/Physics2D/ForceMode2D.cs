namespace Quorvane.Engine;

public enum ForceMode2D
{
    /// <summary>A force acting through the next physics step: the velocity changes by force / mass * step.</summary>
    Force,

    /// <summary>An instant push: the velocity changes by impulse / mass.</summary>
    Impulse,
}
