using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>
/// The exit question and the background music, which every scene carries so that the game can start anywhere;
/// the first one made lives on and later copies remove themselves.
/// </summary>
internal static class ExitPanelKit
{
    public static ExitPanel Build()
    {
        var root = UiKit.Canvas("ExitPanel", order: 100);
        var exitPanel = root.AddComponent<ExitPanel>();

        var panel = UiKit.Image("exitQuestion", "ui/panel", root.Transform, Vector2.Zero).GameObject;
        UiKit.Image("door", "ui/exit", panel.Transform, new Vector2(0, 110));
        UiKit.Button("yes", "ui/tick", panel.Transform, new Vector2(-170, -150), exitPanel.ExitApplication);
        UiKit.Button("no", "ui/close", panel.Transform, new Vector2(170, -150), exitPanel.No);
        panel.SetActive(false);

        var music = FxKit.Sound("music", SoundLibrary.CareMusic, root.Transform, loop: true);
        music.PlayOnAwake = true;
        return exitPanel;
    }
}
