using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>The title: a garden and the playhouse; the play button slides up and pulses.</summary>
public static class MainScene
{
    public const string Name = SceneNames.MainScene;

    /// <summary>Where things stand: the logo in world units, the buttons in canvas units (1920 x 1080, origin centre).</summary>
    private static class Layout
    {
        public static readonly Vector3 LogoAt = new(0, 2.1f, 0);
        /// <summary>The play button starts below the screen and slides up to its place.</summary>
        public static readonly Vector2 PlayStart = new(0, -800), PlayPlace = new(0, -250);
        /// <summary>From the bottom-left corner.</summary>
        public static readonly Vector2 GirlsButtonAt = new(150, 150);
        public static readonly Vector3 PlayBurstAt = new(0, -2.3f, 0);
    }

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/title/bg");
        var logo = SceneKit.Picture("logo", "scenes/title/logo", Layout.LogoAt, 5);
        logo.Add<ShakePosition>(_ => { });

        var controller = new GameObject("MainController").AddComponent<MainController>();
        new GameObject("AdController").AddComponent<AdController>(); // lives on from here
        var playPos = UiKit.Node("playBtnPos", menu.Canvas, Layout.PlayPlace, Vector2.One);
        var play = UiKit.Button("play", "ui/play", menu.Canvas, Layout.PlayStart, controller.ToSelection);
        UiKit.Pulse(play.GameObject, 1.1f, 0.7f);
        UiKit.Button("girls", "ui/girls", menu.Canvas, Layout.GirlsButtonAt,
            () => SceneManager.LoadScene(GirlSelectionScene.Name), anchor: new Vector2(0, 0));
        controller.soundFace = MenuKit.SoundButton(menu, controller.SoundSwitch);
        ParentsCornerKit.Build(menu);

        var burst = FxKit.Burst("playPart", Layout.PlayBurstAt, "fx/star", Color.White);
        burst.WorldLayer = Renderer.OverlayLayer; // over the play button
        controller.playPart = burst;
        controller.playBtnPos = playPos;
        controller.PlayButton = play.GameObject;
        controller.clickSOund = menu.Click;
        controller.SoundOn = MenuKit.SoundOn;
        controller.SoundOff = MenuKit.SoundOff;
        controller.bgSound = FxKit.Sound("bgSound", SoundLibrary.CareMusic);
    }
}
