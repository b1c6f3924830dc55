using System.Globalization;

namespace Quorvane.Scenes.Tests.Frame;

/// <summary>The exit panel's pieces as the player meets them: the question (child 0) and the music (child 1).</summary>
internal static class ExitPanelPlay
{
    public static Transform Question => ExitPanel.Instance!.Transform.GetChild(0);

    public static bool MusicOn => ExitPanel.Instance!.Transform.GetChild(1).GameObject.ActiveSelf;

    public static bool Asked => Question.GameObject.ActiveSelf && Question.LocalPosition == Vector3.Zero;

    /// <summary>The back key, and the frame in which the question comes up.</summary>
    public static void Ask(HeadlessHost host)
    {
        host.PressBack();
        host.Step();
        Assert.True(Asked, "the back key brought no question");
    }

    public static void Cross(HeadlessHost host) => host.TapOn(Question.Find("panel/no")!.GameObject);

    public static void Tick(HeadlessHost host) => host.TapOn(Question.Find("panel/yes")!.GameObject);

    /// <summary>
    /// Everything of the scene that shows or moves, outside the exit panel: where each object stands, its pictures'
    /// colours and sprites, its texts, bars and bodies' speeds. Two equal pictures mean the game stood still.
    /// </summary>
    public static List<string> Picture()
    {
        var lines = new List<string>();
        foreach (var t in Object.FindObjectsOfType<Transform>())
        {
            if (t.Root.GameObject.GetComponent<ExitPanel>() is not null) continue;
            var line = string.Create(CultureInfo.InvariantCulture, $"{Path(t)} {t.Position} {t.EulerAngles} {t.LocalScale}");
            foreach (var c in t.GameObject.Components)
            {
                line += c switch
                {
                    SpriteRenderer r => $" {r.Sprite?.Key} {r.Color} {r.Enabled}",
                    Image i => string.Create(CultureInfo.InvariantCulture, $" {i.Sprite?.Key} {i.Color} {i.FillAmount} {i.Enabled}"),
                    Text x => $" '{x.Value}'",
                    Slider s => string.Create(CultureInfo.InvariantCulture, $" {s.Value}"),
                    Rigidbody2D b => $" {b.Velocity} {b.AngularVelocity}",
                    _ => "",
                };
            }
            lines.Add(line);
        }
        return lines;
    }

    private static string Path(Transform t) => t.Parent is null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
