namespace Quorvane.Engine;

/// <summary>The running game's window.</summary>
public static class Screen
{
    private static ScreenState State => GameRuntime.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static float Dpi => State.Dpi;

    public static bool FullScreen
    {
        get => State.FullScreen;
        set => State.RequestedResolution = (State.Width, State.Height, value);
    }

    public static void SetResolution(int width, int height, bool fullScreen) =>
        State.RequestedResolution = (width, height, fullScreen);

    /// <summary>Draws frames at no more than that many pixels, scaled up to the window; the window stays as it is.</summary>
    public static void SetDrawSize(int width, int height) => State.DrawSize = (width, height);

    public static (int Width, int Height)? DrawSize => State.DrawSize;
}
