using Quorvane.Content;
using Quorvane.Desktop.Input;
using Quorvane.Desktop.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Quorvane.Desktop.Hosting;

/// <summary>
/// The native window: it feeds the pointer, the back key and its size to the game, draws the game's frames
/// and shows them letterboxed, and toggles full screen on F11.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Playhouse";

    /// <summary>How long a frame waits for art before the window reads its events again.</summary>
    private const int ArtWaitMilliseconds = 10;

    private readonly FrameRenderer _renderer;
    private readonly SpriteTextures _textures;
    private readonly SvgRasterizer _rasterizer;
    private readonly FontLibrary _fonts;
    private readonly MaskLayers _masks;
    private readonly (int Width, int Height)? _fixedFrame;
    private readonly PointerQueue _pointer = new();
    private readonly X11RawPointer? _rawPointer;
    private readonly List<RawPointerEvent> _rawEvents = new();
    private readonly List<KeyboardKey> _keys = new();
    private readonly HashSet<KeyboardKey> _held = new();
    private (DrawList List, int Width, int Height, float ScreenToFrame)? _lastFrame;
    private readonly bool _keepFrame;
    private bool _waitedForArt;
    private bool _fontMadeAhead;
    private readonly System.Diagnostics.Stopwatch _artClock = new();
    private readonly NextSceneArt? _nextArt;

    private GameWindow((int Width, int Height)? fixedFrame, X11RawPointer? rawPointer, Task<string?> fontFile, SvgRasterizer rasterizer)
    {
        _fixedFrame = fixedFrame;
        _rawPointer = rawPointer;
        _keepFrame = fixedFrame is not null; // the tour reads every picture back
        _rasterizer = rasterizer;
        _textures = new SpriteTextures(_rasterizer);
        _nextArt = fixedFrame is null ? new NextSceneArt(rasterizer.Disk, _textures) : null; // the tour and the soak go everywhere anyway
        _fonts = new FontLibrary(fontFile.Result);
        _masks = new MaskLayers();
        _renderer = new FrameRenderer(_textures, _fonts, _masks);
    }

    /// <summary>
    /// Opens the window. A hidden window draws frames of a fixed size (the tour's pictures);
    /// a shown one draws frames the size of the window. Its art comes from <paramref name="rasterizer"/> (which the window
    /// then disposes of), by default the game's art cached on disk.
    /// </summary>
    /// <returns>The window, or null (with a message on standard error) when there is no display to open it on.</returns>
    public static GameWindow? Open(int width, int height, bool hidden, SvgRasterizer? rasterizer = null)
    {
        NativeHeap.ReturnLargeBlocks(); // before the renderer's first texture
        var fontFile = Task.Run(FontLocator.Find); // asks fontconfig while the window opens
        var icon = Task.Run(WindowIcon.Load);
        _ = Task.Run(WarmUp);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        var display = OpenDisplay();
        if (display == NoDisplay)
        {
            Console.Error.WriteLine("No window could be opened: no display was found (without a desktop, run it under xvfb-run).");
            return null;
        }
        if (!RaylibLog.OpenWindow(width, height, Title))
        {
            CloseDisplay(display);
            return null;
        }
        Raylib.SetWindowMinSize(320, 180);
        WindowIcon.Apply(icon.Result);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        // Now that the window library holds the display, our connection hears the pointer or goes.
        X11RawPointer? rawPointer = null;
        if (!hidden && display != 0) rawPointer = X11RawPointer.Listen(display, Title);
        else CloseDisplay(display);
        return new GameWindow(hidden ? (width, height) : null, rawPointer, fontFile, rasterizer ?? GameArt());
    }

    /// <summary>The game's art, its rasters cached in the user's cache folder.</summary>
    public static SvgRasterizer GameArt() => new(ArtLibrary.PathOf, new RasterDiskCache(RasterDiskCache.DefaultFolder()));

    private const nint NoDisplay = -1;

    /// <summary>
    /// On Linux, a connection of our own to the X display, or <see cref="NoDisplay"/>: raylib crashes when it
    /// finds none. It stays open until the window is: a display whose last client leaves resets itself (a bare
    /// Xvfb does), and the window library, connecting during the reset, fails or waits. Elsewhere 0.
    /// </summary>
    private static nint OpenDisplay()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var display = X11Native.XOpenDisplay(0);
            return display == 0 ? NoDisplay : display;
        }
        catch (DllNotFoundException)
        {
            return NoDisplay;
        }
    }

    private static void CloseDisplay(nint display)
    {
        if (display != 0) _ = X11Native.XCloseDisplay(display);
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The player is looking at the game: the window has the focus and isn't minimised.</summary>
    public static bool InFront => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>How long the window has kept its last picture while a frame's art was made (the benchmarks read and reset it).</summary>
    public TimeSpan ArtWait { get; set; }

    /// <summary>
    /// Seconds the last frame took; after a wait for a scene's art, one frame at <paramref name="framesPerSecond"/>,
    /// so the scene doesn't jump ahead by the time it waited.
    /// </summary>
    public float FrameTime(int framesPerSecond)
    {
        if (!_waitedForArt) return Raylib.GetFrameTime();
        _waitedForArt = false;
        return 1f / framesPerSecond;
    }

    public static void SetFrameRate(int framesPerSecond) => Raylib.SetTargetFPS(framesPerSecond);

    /// <summary>Before a game frame: apply the game's resolution request, then report size, pointer and keys.</summary>
    public void Feed(GameRuntime runtime)
    {
        var screen = runtime.Screen;
        // raylib queues presses, so a tap shorter than a frame is not lost.
        TakeKeys();
        foreach (var key in _keys)
        {
            switch (key)
            {
                case KeyboardKey.F11:
                    ToggleFullScreen();
                    break;
                case KeyboardKey.Escape when !_pointer.HearsBackKey: // else it comes with the pointer, in order
                    runtime.Input.PressKey(KeyCode.Escape);
                    break;
                case KeyboardKey.Space:
                    runtime.Input.PressKey(KeyCode.Space);
                    break;
            }
        }
        runtime.Input.SetKey(KeyCode.RightArrow, Raylib.IsKeyDown(KeyboardKey.Right));
        runtime.Input.SetKey(KeyCode.LeftArrow, Raylib.IsKeyDown(KeyboardKey.Left));
        // Every key the keyboard holds, for "press any key": raylib tells presses, so a pressed key counts from
        // its press (a press within one frame too) until it is let go.
        foreach (var key in _keys)
            if (key != KeyboardKey.F11) _held.Add(key);
        runtime.Input.SetAnyKeyHeld(_held.Count > 0);
        _held.RemoveWhere(key => !Raylib.IsKeyDown(key));
        _keys.Clear();
        if (screen.RequestedResolution is { } wanted)
        {
            screen.RequestedResolution = null;
            // Switching full screen keeps the window's own size for when it comes back; a size applies to a window.
            if (wanted.FullScreen != IsFullScreen) ToggleFullScreen();
            else if (!wanted.FullScreen && wanted.Width > 0 && wanted.Height > 0) Raylib.SetWindowSize(wanted.Width, wanted.Height);
        }
        // The game's screen is the pointer's space; on a high-density display frames have more pixels than that.
        var (width, height) = _fixedFrame ?? (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        screen.Width = width;
        screen.Height = height;
        screen.FullScreen = IsFullScreen;

        if (_fixedFrame is null) FeedPointer(runtime);
    }

    /// <summary>Moves the key presses raylib has queued to ours.</summary>
    private void TakeKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            _keys.Add(key);
    }

    /// <summary>
    /// raylib reads the button once a frame and misses a click that goes down and up in between; the display
    /// server's own events (where we can hear them) fill in what it missed.
    /// </summary>
    private void FeedPointer(GameRuntime runtime)
    {
        _rawEvents.Clear();
        _rawPointer?.Read(_rawEvents);
        // raylib reports a held mouse as the first touch too, so this covers both.
        var touching = Raylib.GetTouchPointCount() > 0;
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var focused = Raylib.IsWindowFocused();
        _pointer.Add(_rawEvents, focused && Raylib.IsCursorOnScreen(), focused, position,
            touching || Raylib.IsMouseButtonDown(MouseButton.Left));
        var (at, held, backKey) = _pointer.Next();
        if (backKey) runtime.Input.PressKey(KeyCode.Escape);
        runtime.Input.SetPointer(at, held);
    }

    /// <summary>Draws the game's frame and shows it in the window.</summary>
    /// <summary>
    /// Runs the first frame's collections once on throwaway copies while the window opens: the runtime compiles the
    /// code of generic collections over the game's and raylib's own types when first used (ReadyToRun leaves them to
    /// the JIT), which the first frame would otherwise wait for.
    /// </summary>
    private static void WarmUp()
    {
        SpriteTextures.WarmUp();
        MaskLayers.WarmUp();
        var keys = new List<KeyboardKey> { KeyboardKey.Space };
        var held = new HashSet<KeyboardKey>();
        foreach (var key in keys) held.Add(key);
        held.RemoveWhere(key => key == KeyboardKey.Space);
        keys.Clear();
        var pointer = new PointerQueue();
        pointer.Add(new List<RawPointerEvent>(), pressesCount: true, keysCount: true, Vector2.Zero, held: false);
        _ = pointer.Next();
    }

    public void Draw(GameRuntime runtime)
    {
        var (width, height) = FrameSize(runtime.Screen);
        var screenToFrame = _fixedFrame is null ? width / (float)Math.Max(1, Raylib.GetScreenWidth()) : 1f;
        var list = runtime.BuildDrawList();
        _lastFrame = (list, width, height, screenToFrame);
        _nextArt?.Entering(runtime.ActiveScene.Name, width, height);
        if (_keepFrame)
        {
            _renderer.Render(list, width, height, screenToFrame, toWindow: false);
            Present();
            _nextArt?.Shown(runtime.ActiveScene.Name, width, height);
            return;
        }
        // Art that is still being made (a scene's first visit): the window keeps its last picture, and reads its
        // events meanwhile, until the art is there.
        _artClock.Restart();
        var waited = false;
        while (!_renderer.Render(list, width, height, screenToFrame, toWindow: true, ArtWaitMilliseconds))
        {
            waited = _waitedForArt = true;
            Raylib.PollInputEvents();
            TakeKeys(); // each read of the events starts raylib's queue of presses afresh
            if (Raylib.WindowShouldClose()) break;
        }
        if (waited) ArtWait += _artClock.Elapsed;
        _nextArt?.Shown(runtime.ActiveScene.Name, width, height);
        // Once the first picture is up: one size of the font, so the first text of all has a stand-in while its own is made.
        if (!_fontMadeAhead) _fonts.MakeAhead(height / 20f);
        _fontMadeAhead = true;
    }

    /// <summary>Whether the art of the scenes a child can reach next is still being made.</summary>
    public bool MakingNextArt => _nextArt?.Busy ?? false;

    /// <summary>Art textures the window holds now.</summary>
    public int TextureCount => _textures.Count;

    /// <summary>
    /// The window's picture: the last frame drawn. Frames go straight to the window; for a picture the last frame is
    /// drawn again off-screen to be read, and the frames after it go straight to the window again.
    /// </summary>
    public RgbImage? Capture()
    {
        if (_lastFrame is not { } last) return null;
        if (_keepFrame) return _renderer.Capture();
        _renderer.Render(last.List, last.Width, last.Height, last.ScreenToFrame, toWindow: false);
        var picture = _renderer.Capture();
        _renderer.ReleaseFrame(); // a picture now and then needn't hold a frame of memory
        return picture;
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new RlColor(0, 0, 0, 255));
        if (_renderer.Width > 0)
        {
            // The frame is opaque already; copying it ignores the alpha its blending left behind.
            Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.Custom);
            var source = new RlRectangle(0, 0, _renderer.Width, -_renderer.Height);
            var target = new RlRectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.DrawTexturePro(_renderer.Texture, source, target, Vector2.Zero, 0f, new RlColor(255, 255, 255, 255));
            Raylib.EndBlendMode();
        }
        Raylib.EndDrawing();
    }

    private (int Width, int Height) FrameSize(ScreenState screen) =>
        _fixedFrame ?? screen.FrameFor(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    // Borderless full screen keeps the desktop's video mode, so switching is quick and safe.
    private static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        ScreenCapture.WaitForWrites(); // a picture just taken is not lost
        _nextArt?.Dispose();
        _renderer.Dispose();
        _masks.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        _rasterizer.Dispose();
        _rawPointer?.Dispose();
        Raylib.CloseWindow();
    }
}
