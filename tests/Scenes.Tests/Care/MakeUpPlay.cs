namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child at the dressing table, shared by its tests.</summary>
internal static class MakeUpPlay
{
    public static level3 Controller => level3.instance!;

    public static HeadlessHost Start() => GameHost.Start("makeUp");

    public static GameObject[] Pieces(int step)
    {
        var holder = Controller.makeupArray[step].Transform.GetChild(1);
        return Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).GameObject).ToArray();
    }

    public static SpriteRenderer ColourLayer(int step) =>
        Controller.makeupArray[step].Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;

    public static SpriteRenderer FixedColour(int step) => Controller.makeupArray[step].GetComponent<SpriteRenderer>()!;

    public static bool Revealed(GameObject piece) => piece.ActiveSelf && piece.GetComponent<SpriteMask>()!.Enabled;

    public static Vector2 Xy(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    /// <summary>
    /// Waits for the step's brush to slide in, then rubs its tip over the given pieces in one stroke. The stroke
    /// goes low under her face and comes in from the left, so it touches nothing on the way.
    /// </summary>
    public static void Rub(HeadlessHost host, int step, IEnumerable<GameObject> pieces)
    {
        var brush = Controller.brushesArray[step];
        Assert.True(host.RunUntil(() => brush.Transform.LocalPosition.Length() < 1e-3f && !Gliding(brush), 2f),
            "the brush never came");
        var tip = brush.Transform.GetChild(0).GameObject;
        var fromTip = Xy(brush) - Xy(tip);
        var targets = pieces.Select(p => Xy(p) + fromTip).ToList();
        if (targets.Count == 0) return;
        var path = new List<Vector2> { Xy(brush), new(Xy(brush).X, LowLane), new(LeftLane, LowLane), new(LeftLane, targets[0].Y) };
        path.AddRange(targets);
        host.DragWorld(path, framesPerSegment: 8);
    }

    private static bool Gliding(GameObject brush) => brush.GetComponent<level3DragTool>()!.isDone;

    /// <summary>Where the stroke passes, in world units of the brush's middle: below her chin, left of her hair.</summary>
    private const float LowLane = -3.8f, LeftLane = -7.6f;

    /// <summary>Pieces that show their part of the colour.</summary>
    public static int RevealedCount(int step) => Pieces(step).Count(Revealed);

    public static void Tick(HeadlessHost host) => host.TapOn(Controller.tickBtnMakeUp!);
}
