namespace Quorvane.Engine;

/// <summary>The application around the game: quitting, links, the data folder.</summary>
public static class Application
{
    public static string PersistentDataPath => GameRuntime.Current.DataDirectory;

    public static bool IsQuitRequested => GameRuntime.Current.QuitRequested;

    /// <summary>Asks the host to end the application after this frame with this exit code.</summary>
    public static void Quit(int exitCode = 0) => GameRuntime.Current.RequestQuit(exitCode);

    /// <summary>Opens an absolute http or https address; anything else is refused with a log line.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        GameRuntime.Current.Platform.OpenUrl(uri);
        return true;
    }
}
