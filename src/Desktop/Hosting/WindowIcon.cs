using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Quorvane.Desktop.Hosting;

/// <summary>The game's icon on its window (title bar, task bar, window switcher), in the sizes those show.</summary>
internal static class WindowIcon
{
    public static readonly int[] Sizes = [16, 32, 64, 128];

    public static string PathOf(int size) => Path.Combine(AppContext.BaseDirectory, "Icon", $"playhouse-{size}.png");

    /// <summary>The icon's pictures, read from its files (no window needed, so while it opens); none without them.</summary>
    public static Image[] Load() => Sizes.Select(PathOf).Where(File.Exists).Select(Read).ToArray();

    /// <summary>Sets the icon on the open window and lets go of its pictures; without any the window keeps the system's own.</summary>
    public static unsafe void Apply(Image[] images)
    {
        if (images.Length == 0) return;
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image); // the window keeps its own copy
    }

    private static Image Read(string path)
    {
        var image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
