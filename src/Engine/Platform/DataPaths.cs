/*
 * Picks the data folder by precedence: the override variable, then application data on Windows and
 * macOS, then the XDG location elsewhere. It only computes a path and creates nothing.
 */
namespace Quorvane.Engine;

/// <summary>Where the game keeps its files: the user's data folder, or the folder named by PLAYHOUSE_DATA_DIR.</summary>
public static class DataPaths
{
    public const string OverrideVariable = "PLAYHOUSE_DATA_DIR";
    public const string AppFolder = "Playhouse";

    public static string Default()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolder);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // A relative XDG_DATA_HOME is ignored like a blank one, giving .local/share under the home
        // folder, so the result doesn't depend on the working directory.
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, AppFolder);
    }
}
