using Raylib_cs;

namespace Quorvane.BareWindow;

/// <summary>
/// The anchor of the window benchmarks: a bare Raylib-cs window of the game's size that draws N frames and exits,
/// so the game's start can be set beside what a window costs by itself on the same machine. With --pictures it
/// shows those PNG files in its first frame (read on all cores while the window opens, as the game reads its
/// cached art), so a start can also be set beside a window that shows the same first picture.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 1;
        var pictures = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--pictures") pictures.AddRange(args[(i + 1)..]);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var images = pictures.Select(file => Task.Run(() => Raylib.LoadImage(file))).ToArray();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.SetTargetFPS(60);
        var textures = images.Select(image =>
        {
            var texture = Raylib.LoadTextureFromImage(image.Result);
            Raylib.UnloadImage(image.Result);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }).ToArray();
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(42, 22, 36, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var texture in textures) Raylib.DrawTexture(texture, 0, 0, Color.White);
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }
        foreach (var texture in textures) Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
