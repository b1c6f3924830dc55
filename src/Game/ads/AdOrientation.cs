namespace Quorvane.Game;

/// <summary>The screen orientation a full-screen advertisement is made for.</summary>
public enum AdOrientation
{
    Portrait,
    Landscape,
}
