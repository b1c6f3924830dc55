namespace Quorvane.Desktop.Tests;

/// <summary>A theory about the game in a real window on a virtual X display (Xvfb) played with xdotool; skipped without them.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
        else if (!OnPath("Xvfb") || !OnPath("xdotool")) Skip = "needs Xvfb and xdotool";
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
