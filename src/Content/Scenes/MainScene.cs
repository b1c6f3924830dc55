using Quorvane.Content.Sounds;

namespace Quorvane.Content.Scenes;

/// <summary>The title: a garden and the playhouse; the play button slides up and pulses.</summary>
public static class MainScene
{
    public const string Name = SceneNames.MainScene;

    public static void Build()
    {
        var menu = MenuKit.Build("scenes/title/bg");
        var logo = SceneKit.Picture("logo", "scenes/title/logo", new Vector3(0, 2.1f, 0), 5);
        logo.Add<ShakePosition>(_ => { });

        var controller = new GameObject("MainController").AddComponent<MainController>();
        new GameObject("AdController").AddComponent<AdController>(); // lives on from here
        var playPos = UiKit.Node("playBtnPos", menu.Canvas, new Vector2(0, -250), Vector2.One);
        var play = UiKit.Button("play", "ui/play", menu.Canvas, new Vector2(0, -800), controller.ToSelection);
        UiKit.Pulse(play.GameObject, 1.1f, 0.7f);
        UiKit.Button("girls", "ui/girls", menu.Canvas, new Vector2(150, 150),
            () => SceneManager.LoadScene(GirlSelectionScene.Name), anchor: new Vector2(0, 0));
        MenuKit.SoundButton(menu, controller.SoundSwitch);

        var burst = FxKit.Burst("playPart", new Vector3(0, -2.3f, 0), "fx/star", Color.White);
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
