using Quorvane.Desktop.Audio;

namespace Quorvane.WindowBench;

/// <summary>
/// Window benchmarks that need the game's own drawing: "scene-changes" times every frame around each scene
/// change, "bath-frame" sets a frame of the bath beside a bare raylib loop drawing the same quads.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        SoundWarmup.MakeAll(); // as the game does once its first picture is up
        return args.FirstOrDefault() switch
        {
            "scene-changes" => SceneChangeBench.Run(),
            "bath-frame" => BathFrameBench.Run(),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine("Usage: Quorvane.WindowBench scene-changes | bath-frame");
        return 2;
    }
}
