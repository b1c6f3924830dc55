namespace Quorvane.Desktop.Tests;

/// <summary>A fact about the window on a virtual X display of its own; skipped where Xvfb isn't installed.</summary>
internal sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !InstalledPrograms.Has("Xvfb")) Skip = "needs Xvfb";
    }
}
