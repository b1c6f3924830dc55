namespace Quorvane.Engine;

/// <summary>
/// How a canvas meets the screen. Both modes lay the canvas over the main camera's view, so the choice only says
/// what the scene's author meant.
/// </summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
}
