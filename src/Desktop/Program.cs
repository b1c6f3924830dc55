using Quorvane.Content;
using Quorvane.Desktop.Audio;
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, GameCatalog.Create(), Console.Out, Console.Error);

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
        if (options.ListScenes)
        {
            foreach (var name in catalog.Names) output.WriteLine(name);
            return 0;
        }
        if (options.SoakRounds is null && options.TourDirectory is null) return PlaySession.Run(catalog, options.Scene, options.Frames);
        SoundWarmup.MakeAll();
        if (options.SoakRounds is { } rounds) return SceneSoak.Run(catalog, rounds);
        return SceneTour.Run(catalog, options.TourDirectory!, options.Scene is { } only ? [only] : catalog.Names);
    }
}
