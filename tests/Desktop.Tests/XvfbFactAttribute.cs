namespace Quorvane.Desktop.Tests;

/// <summary>A fact about the window on a virtual X display of its own; skipped where Xvfb isn't installed.</summary>
internal sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        if (!OperatingSystem.IsLinux() || !path.Split(':').Any(folder => File.Exists(Path.Combine(folder, "Xvfb"))))
            Skip = "needs Xvfb";
    }
}
