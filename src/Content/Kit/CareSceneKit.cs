using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>
/// The frame every care activity shares: camera, backdrop, canvas, exit panel, the controller with its hint
/// hand, sparkle and bursts, the girl, back and next, the progress bar and the shared sound clips.
/// An activity scene builds this first and then adds only its own tools.
/// </summary>
internal static class CareSceneKit
{
    public sealed record CareScene(level3 Controller, Transform Canvas, GirlRig Girl);

    /// <summary>Where the frame puts its pieces; a scene passes its own where its picture needs it.</summary>
    public sealed record Layout
    {
        public Vector3 GirlAt { get; init; } = new(0f, -0.6f, 0f);
        public float GirlScale { get; init; } = 1f;
        public int GirlOrder { get; init; } = 10;
        public int HandOrder { get; init; } = 70;
        /// <summary>The bursts go off this far above the girl's position, at scale 1.</summary>
        public float BurstHeight { get; init; } = 2.2f;
        /// <summary>Canvas units above the bottom edge.</summary>
        public Vector2 BarAt { get; init; } = new(0, 90);
    }

    public static CareScene Build(string backdrop, Layout layout)
    {
        SceneKit.MainCamera();
        SceneKit.Backdrop(backdrop);
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        ExitPanelKit.Build();
        var c = new GameObject("controller").AddComponent<level3>();

        var rig = Girl(c, layout);
        c.handIndi = ToolKit.HintHand(layout.HandOrder);
        c.FingerEffect = FxKit.FingerSparkle().GameObject;
        c.explosion = FxKit.Bursts(layout.GirlAt + new Vector3(0f, layout.BurstHeight * layout.GirlScale, 0f));
        BackAndNext(c, canvas.Transform);
        c.statusSlider = ProgressBar(canvas.Transform, layout.BarAt);
        c.clickSound = FxKit.Sound("clickSound", SoundLibrary.Pop);
        c.notYetSound = FxKit.Sound("notYetSound", SoundLibrary.NotYet);
        c.completion = FxKit.Completion();
        c.dollExpSound = SoundLibrary.Voices.Select((v, i) => FxKit.Sound("voice" + i, v, rig.Root.Transform)).ToArray();
        SharedSounds();
        return new CareScene(c, canvas.Transform, rig);
    }

    private static GirlRig Girl(level3 c, Layout layout)
    {
        var rig = GirlRig.Build("girl", layout.GirlAt, layout.GirlScale, layout.GirlOrder);
        c.eyeBlink2 = rig.EyeBlink2;
        var laugh = SceneKit.Picture("lips2", "girls/mouth_laugh", Vector3.Zero, layout.GirlOrder + 5, rig.Doll.Transform);
        laugh.SetActive(false);
        c.lips = [rig.Lips, laugh];
        c.characterAnimator = rig.Animator;
        c.girl = rig.Root;
        return rig;
    }

    private static void BackAndNext(level3 c, Transform canvas)
    {
        UiKit.Button("back", "ui/back", canvas, new Vector2(130, -130), c.GoToSelection, anchor: UiKit.TopLeft);
        var next = UiKit.Button("next", "ui/next", canvas, new Vector2(-130, -130),
            () => c.nextlevel(SceneNames.LevelSelection), anchor: UiKit.TopRight);
        UiKit.Pulse(next.GameObject, 1.15f, 0.5f, enabled: false);
        c.NextBtn = next.GameObject;
    }

    private static Slider ProgressBar(Transform canvas, Vector2 at)
    {
        var bar = UiKit.Image("statusSlider", "ui/progress_bg", canvas, at, anchor: UiKit.Bottom);
        bar.RaycastTarget = false;
        var fill = UiKit.Image("fill", "ui/progress_fill", bar.Transform, Vector2.Zero);
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // Hidden from the first frame, which is drawn before the controller starts; the activity shows it.
        bar.GameObject.SetActive(false);
        return slider;
    }

    /// <summary>The shared sound holder with every clip the activities ask it for.</summary>
    private static void SharedSounds()
    {
        var sounds = new GameObject("SoundsManagerr").AddComponent<SoundsManagerr>();
        sounds.audioSource = FxKit.Sound("voice", SoundLibrary.VoiceYay, sounds.Transform);
        sounds.ExpressionSound = SoundLibrary.Voices;
        sounds.CompletionSound = SoundLibrary.Completion;
        sounds.TouchSound = SoundLibrary.Pop;
        sounds.rubSound = SoundLibrary.Rub;
        sounds.ShowerSound = SoundLibrary.Shower;
        sounds.ShampoSound = SoundLibrary.Pour;
        sounds.PickSound = SoundLibrary.Pick;
        sounds.DropSound = SoundLibrary.Drop;
        sounds.DryerSound = SoundLibrary.Dryer;
        sounds.SecssorSound = SoundLibrary.Snip;
        sounds.ApplySound = SoundLibrary.Sparkle;
        sounds.DrinkSound = SoundLibrary.Drink;
        sounds.EatSound = SoundLibrary.Munch;
        sounds.CoinSound = SoundLibrary.Coin;
        sounds.failSound = SoundLibrary.Boop;
        sounds.MusicSound = SoundLibrary.CareMusic;
        sounds.hitSound = SoundLibrary.Hit;
        sounds.JumpSound = SoundLibrary.Jump;
        sounds.heartbeat = SoundLibrary.Heartbeat;
        sounds.syrop = SoundLibrary.Pour;
        sounds.bp = SoundLibrary.Scanner;
    }
}
