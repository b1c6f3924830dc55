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
}
