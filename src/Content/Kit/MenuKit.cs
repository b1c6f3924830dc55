using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>What the title and the choice screens share: camera, backdrop, canvas, music switch, exit panel.</summary>
internal static class MenuKit
{
    public sealed record Menu(Transform Canvas, AudioSource Click);

    public static Menu Build(string backdrop)
    {
        SceneKit.MainCamera();
        SceneKit.Backdrop(backdrop);
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        ExitPanelKit.Build();
        return new Menu(canvas.Transform, FxKit.Sound("click", SoundLibrary.Pop));
    }

    /// <summary>The music switch, top right; its screen's controller gives it the stored state's face as it starts.</summary>
    public static Image SoundButton(Menu menu, Action press) =>
        UiKit.Button("sound", "ui/sound_on", menu.Canvas, new Vector2(-130, -130), press, anchor: UiKit.TopRight)
            .GameObject.GetComponent<Image>()!;

    public static Sprite SoundOn => ArtLibrary.Sprite("ui/sound_on");
    public static Sprite SoundOff => ArtLibrary.Sprite("ui/sound_off");

    public static Button BackButton(Menu menu, Action press) =>
        UiKit.Button("back", "ui/back", menu.Canvas, new Vector2(130, -130), press, anchor: UiKit.TopLeft);

    /// <summary>The ring, burst, chime, sparkle and music switch of a choice screen.</summary>
    public static void Wire(ChoiceScreen screen, Menu menu, Vector2 ringSize, string burstArt)
    {
        screen.circle2 = ChoiceKit.Ring("circle2", menu.Canvas, ringSize);
        screen.clickEffect = FxKit.ButtonBurst(burstArt);
        screen.completion = FxKit.Completion();
        screen.clickSound = menu.Click;
        screen.FingerEffect = FxKit.FingerSparkle().GameObject;
        screen.SoundOn = SoundOn;
        screen.SoundOff = SoundOff;
        screen.soundFace = SoundButton(menu, screen.SoundSwitch);
    }

    /// <summary>Evenly spread positions for n buttons in rows of at most perRow, centred on a point.</summary>
    public static Vector2[] Grid(int n, int perRow, Vector2 centre, Vector2 step)
    {
        var rows = (n + perRow - 1) / perRow;
        var cells = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, n - row * perRow);
            var col = i % perRow;
            cells[i] = centre + new Vector2((col - (inRow - 1) / 2f) * step.X, ((rows - 1) / 2f - row) * step.Y);
        }
        return cells;
    }
}
