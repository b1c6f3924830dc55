/*
 * Turns the command line into one immutable record, or into null and a one-line error. Parse walks
 * the arguments left to right, and each option replaces the record with a changed copy, so a
 * repeated option keeps its last value. Conflicts between options are checked only after the walk,
 * which makes their order irrelevant. Program.Run prints the error and the usage and returns 2 on
 * null; otherwise it picks the mode from the record.
 */
using System.Globalization;

namespace Quorvane.Desktop;

/// <summary>The program's command line; Frames, when set, ends play with 0 after that many drawn frames.</summary>
/// SoakRounds, when set, visits every scene that many times to check that nothing piles up. Verbose: a failure
/// prints its stack trace after its one line.
internal sealed record LaunchOptions(string? Scene, string? TourDirectory, bool Help, bool ListScenes, int? Frames = null, int? SoakRounds = null,
    bool ShowVersion = false, bool Verbose = false)
{
    /// <summary>
    /// The option list is written by hand, so it must be kept in step with the switch in Parse; the
    /// scene names come from the catalog.
    /// </summary>
    public static string Usage(SceneCatalog catalog) => $"""
        Usage: Playhouse [OPTIONS]
           or: dotnet run --project src/Desktop -- [OPTIONS]

        Options:
          --scene NAME   start at the scene NAME (with --tour: visit only that scene)
          --tour DIR     visit every scene, let it settle, write DIR/NAME.png and exit
          --frames N     draw N frames of play, then exit with 0
          --soak N       visit every scene N times in a hidden window; exit 1 if textures, sounds, objects or memory pile up
          --list         print the scene names, one a line, and exit
          --verbose      when the tour or the soak fails, print the stack trace after its one line
          --version      print the game's version and exit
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
                // Must stay above the two cases below that read args[++i] unchecked. A following
                // option doesn't count as a value: "--tour --list" fails here instead of writing
                // to a folder named "--list".
                case "--scene" or "--tour" when i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    error = $"{args[i]} needs a {(args[i] == "--scene" ? "scene name" : "folder")}.";
                    return null;
                case "--frames" or "--soak":
                    // Kept because the ++i below moves args[i] on to the value before the error is
                    // built.
                    var option = args[i];
                    // NumberStyles.None takes digits only, so "+5", "-5" and "1,000" fail, as does
                    // a number too big for an int; "0" parses and is stopped by count < 1.
                    if (i + 1 >= args.Count || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count < 1)
                    {
                        error = $"{option} needs a whole number of {(option == "--frames" ? "frames" : "rounds")}, 1 or more.";
                        return null;
                    }
                    options = option == "--frames" ? options with { Frames = count } : options with { SoakRounds = count };
                    break;
                case "--scene":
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
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                // Stray words end here too: in "--list extra", "extra" is reported as an unknown
                // option.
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
        // Run hands the soak only its rounds, so these options would otherwise be dropped
        // silently.
        if (options is { SoakRounds: not null } and ({ Frames: not null } or { TourDirectory: not null } or { Scene: not null }))
        {
            error = "--soak visits every scene itself; it takes no --frames, --tour or --scene.";
            return null;
        }
        error = null;
        return options;
    }
}
