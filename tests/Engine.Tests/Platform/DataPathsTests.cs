/*
 * Sets the two environment variables for each case and compares the folder DataPaths.Default()
 * returns. The variables belong to the whole process, so the old values are read at construction
 * and put back in Dispose.
 */
namespace Quorvane.Engine.Tests.Platform;

/// <summary>
/// Tests sharing this collection don't run in parallel, so they can't change the variables under
/// each other.
/// </summary>
[Collection(ProcessEnvironment.Name)]
public sealed class DataPathsTests : IDisposable
{
    private readonly string? _override = Environment.GetEnvironmentVariable(DataPaths.OverrideVariable);
    private readonly string? _xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataPaths.OverrideVariable, _override);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdg);
    }

    [Theory]
    [InlineData("/tmp/saves-here", null, "/tmp/saves-here")]
    [InlineData(null, "/srv/data", "/srv/data/Playhouse")]
    [InlineData(null, "relative/ignored", "~/.local/share/Playhouse")]
    [InlineData(null, "", "~/.local/share/Playhouse")]
    public void The_data_folder_follows_the_override_then_the_desktop_rules(string? overridden, string? xdg, string expected)
    {
        // Elsewhere the cases pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // A null removes the variable.
        Environment.SetEnvironmentVariable(DataPaths.OverrideVariable, overridden);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(expected.Replace("~", home), DataPaths.Default());
    }
}
