namespace Quorvane.Engine;

public enum DrawKind
{
    /// <summary>A picture quad.</summary>
    Sprite,
    /// <summary>A solid rounded rectangle (no picture).</summary>
    Rect,
    /// <summary>A line of text.</summary>
    Text,
    /// <summary>A sprite mask shape: writes the mask of its group, draws nothing.</summary>
    Mask,
    /// <summary>A picture over the whole screen, drawn last.</summary>
    ScreenPicture,
}
