using System.Reflection;
using Quorvane.Content;
using Quorvane.Desktop.Audio;
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, GameCatalog.Create(), Console.Out, Console.Error);

    /// <summary>The game's version, as the build stamped it from the one place it is set.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The exit code: 2 for a command line that can't be followed, with the usage on <paramref name="errors"/>.</summary>
    internal static int Run(IReadOnlyList<string> args, SceneCatalog catalog, TextWriter output, TextWriter errors)
    {
        // The game's own helper process, started by NextSceneArt.
        if (SceneArtAhead.TryRun(args, catalog) is { } made) return made;
        if (LaunchOptions.Parse(args, catalog, out var error) is not { } options)
        {
            errors.WriteLine(error);
            errors.WriteLine();
            errors.WriteLine(LaunchOptions.Usage(catalog));
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(LaunchOptions.Usage(catalog));
            return 0;
        }
        if (options.ShowVersion)
        {
            output.WriteLine($"{GameWindow.Title} {Version}");
            return 0;
        }
        if (options.ListScenes)
        {
            foreach (var name in catalog.Names) output.WriteLine(name);
            return 0;
        }
        var failures = new FailureReport(errors, options.Verbose);
        if (options.SoakRounds is null && options.TourDirectory is null) return PlaySession.Run(catalog, options.Scene, options.Frames);
        SoundWarmup.MakeAll();
        if (options.SoakRounds is { } rounds) return SceneSoak.Run(catalog, rounds, failures);
        return SceneTour.Run(catalog, options.TourDirectory!, options.Scene is { } only ? [only] : catalog.Names, failures);
    }
}
