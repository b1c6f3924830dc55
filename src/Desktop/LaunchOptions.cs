/*
 * Turns the command line into a LaunchOptions record, or into one error message at the first
 * argument that can't be followed. Parse walks the arguments once, copying the record with each
 * option it accepts, and checks scene names against the catalog as it meets them. Conflicts
 * between options are judged only after the walk, so their order doesn't matter. Program.Run
 * prints the error together with Usage, or acts on the record.
 */
using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>The program's command line; Frames, when set, ends play with 0 after that many drawn frames.</summary>
internal sealed record LaunchOptions(string? Scene, string? TourDirectory, bool Help, bool ListScenes, int? Frames = null)
{
    public static string Usage(SceneCatalog catalog) => $"""
        Usage: dotnet run --project src/Desktop [-- OPTIONS]

        Options:
          --scene NAME   start at the scene NAME (with --tour: visit only that scene)
          --tour DIR     visit every scene, let it settle, write DIR/NAME.png and exit
          --frames N     draw N frames of play, then exit with 0
          --list         print the scene names, one a line, and exit
          --help         print this text and exit

        Scenes: {string.Join(", ", catalog.Names)}
        """;

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, SceneCatalog catalog, out string? error)
    {
        var options = new LaunchOptions(null, null, false, false);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // Must stay above the plain --scene and --tour cases: it catches a missing value,
                // so their args[++i] stays in range. A following option doesn't count as a value
                // either: "--scene --list" fails with "--scene needs a scene name."
                case "--scene" or "--tour" when i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    error = $"{args[i]} needs a {(args[i] == "--scene" ? "scene name" : "folder")}.";
                    return null;
                case "--frames":
                    // The bounds check comes first, so ++i runs only when a value exists.
                    // NumberStyles.None admits digits alone: "-5", "+5" and " 5" fail to parse,
                    // while "0" parses and is refused by the lower bound.
                    if (i + 1 >= args.Count || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of frames, 1 or more.";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--scene":
                    // Taking the value advances i, so the loop doesn't read it again as an option.
                    // A repeated --scene replaces the earlier one.
                    var scene = args[++i];
                    if (catalog.IndexOf(scene) < 0)
                    {
                        error = $"There is no scene '{scene}'.";
                        return null;
                    }
                    options = options with { Scene = scene };
                    break;
                case "--tour":
                    options = options with { TourDirectory = args[++i] };
                    break;
                case "--list":
                    options = options with { ListScenes = true };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    error = $"Unknown option '{args[i]}'.";
                    return null;
            }
        }
        if (options is { Frames: not null, TourDirectory: not null })
        {
            error = "--frames is for play; the tour draws the frames it needs.";
            return null;
        }
        error = null;
        return options;
    }
}
