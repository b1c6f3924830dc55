using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>
/// The exit question and the background music, which every scene carries so that the game can start anywhere;
/// the first one made lives on and later copies remove themselves.
/// </summary>
internal static class ExitPanelKit
{
    /// <summary>Wider and taller than the canvas, so the backdrop also covers the bars of a window of another shape.</summary>
    private static readonly Vector2 ScreenSize = new(4000, 2400);

    public static ExitPanel Build()
    {
        var root = UiKit.Canvas("ExitPanel", order: 100);
        var exitPanel = root.AddComponent<ExitPanel>();

        // The question covers the whole screen: a dimmed backdrop that takes every touch, and the panel on it.
        var question = UiKit.Node("exitQuestion", root.Transform, Vector2.Zero, ScreenSize);
        var dim = UiKit.Node("dim", question.Transform, Vector2.Zero, ScreenSize).AddComponent<Image>();
        dim.Color = Color.FromHex("#2A1B3D").WithAlpha(0.55f);
        dim.GameObject.AddComponent<ExitQuestionBackdrop>();
        var panel = UiKit.Image("panel", "ui/panel", question.Transform, Vector2.Zero).GameObject;
        UiKit.Image("door", "ui/exit", panel.Transform, new Vector2(0, 110));
        UiKit.Button("yes", "ui/tick", panel.Transform, new Vector2(-170, -150), exitPanel.ExitApplication);
        UiKit.Button("no", "ui/close", panel.Transform, new Vector2(170, -150), exitPanel.No);
        question.SetActive(false);

        var music = FxKit.Sound("music", SoundLibrary.CareMusic, root.Transform, loop: true);
        music.PlayOnAwake = true;
        return exitPanel;
    }
}
