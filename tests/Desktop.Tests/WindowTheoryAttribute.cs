namespace Quorvane.Desktop.Tests;

/// <summary>A theory about the game in a real window on a virtual X display (Xvfb) played with xdotool; skipped without them.</summary>
internal sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() || !InstalledPrograms.Has("Xvfb") || !InstalledPrograms.Has("xdotool"))
            Skip = "needs Xvfb and xdotool";
    }
}
