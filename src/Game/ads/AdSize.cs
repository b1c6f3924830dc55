namespace Quorvane.Game;

/// <summary>A banner's size in canvas units (the 1920 x 1080 reference).</summary>
public readonly record struct AdSize(float Width, float Height)
{
    /// <summary>Asks for the full width of the window.</summary>
    public const float FullWidth = -1f;
}
