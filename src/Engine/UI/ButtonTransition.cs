namespace Quorvane.Engine;

/// <summary>How a held button shows that it is held.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>The button and everything on it shrink a little.</summary>
    Scale,
    /// <summary>The button and everything on it darken by the pressed colour.</summary>
    ColorTint,
}
