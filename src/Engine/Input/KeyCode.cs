namespace Quorvane.Engine;

/// <summary>The keys the game listens to; Escape is the device's back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape = 27,
    Space = 32,
    RightArrow = 275,
    LeftArrow = 276,
}
