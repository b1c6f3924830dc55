using Quorvane.Desktop.Audio;

namespace Quorvane.WindowBench;

/// <summary>
/// Window benchmarks that need the game's own drawing: "scene-changes" times every frame around each scene
/// change, "scene-frames [SCENE...]" sets a frame of each scene (all by default) beside a bare raylib loop drawing the
/// same quads, "captures" times the box game's frames around its camera's pictures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SoundWarmup.MakeAll(); // as the game does once its first picture is up
        return args.FirstOrDefault() switch
        {
            "scene-changes" => SceneChangeBench.Run(),
            "scene-frames" => SceneFrameBench.Run(args[1..]),
            "captures" => CaptureBench.Run(),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("Usage: Quorvane.WindowBench scene-changes | scene-frames [SCENE...] | captures");
        return 2;
    }
}
