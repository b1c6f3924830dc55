namespace Quorvane.Scenes.Tests.Frame;

/// <summary>The exit panel's pieces as the player meets them: the question (child 0) and the music (child 1).</summary>
internal static class ExitPanelPlay
{
    public static Transform Question => ExitPanel.Instance!.Transform.GetChild(0);

    public static bool MusicOn => ExitPanel.Instance!.Transform.GetChild(1).GameObject.ActiveSelf;

    public static void Cross(HeadlessHost host) => host.TapOn(Question.Find("panel/no")!.GameObject);

    public static void Tick(HeadlessHost host) => host.TapOn(Question.Find("panel/yes")!.GameObject);
}
