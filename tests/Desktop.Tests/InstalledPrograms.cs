namespace Quorvane.Desktop.Tests;

/// <summary>Whether a program the window tests need (Xvfb, xdotool) is on the PATH.</summary>
internal static class InstalledPrograms
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
