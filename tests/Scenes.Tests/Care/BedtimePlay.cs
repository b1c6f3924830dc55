using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child putting the girl to bed, shared by the bedtime's tests.</summary>
internal static class BedtimePlay
{
    public const int Items = 2;

    public static HeadlessHost Start() => GameHost.Start("level5");

    public static GameObject LampLight => Controller.lamp!.Transform.GetChild(0).GameObject;

    public static bool Asleep =>
        !LampLight.ActiveSelf && Controller.bgLight!.ActiveSelf && Controller.eyeBlink2.ActiveSelf &&
        Controller.sleepParticle!.IsEmitting;

    public static bool Awake =>
        LampLight.ActiveSelf && !Controller.bgLight!.ActiveSelf && !Controller.eyeBlink2.ActiveSelf &&
        !Controller.sleepParticle!.IsEmitting;

    public static void PutAway(HeadlessHost host, int item) =>
        DragWhenPointed(host, Controller.itemPArray[item], Xy(Controller.itemDArray[item]));

    /// <summary>Waits for the hand to point at the tool, then taps where its finger is.</summary>
    public static void TapWhenPointed(HeadlessHost host, GameObject tool)
    {
        Assert.True(host.RunUntil(() => Controller.handIndi.ActiveSelf && Collider(tool).Enabled, 5f), $"{tool.Name} never came up");
        host.TapWorld(Xy(Controller.handIndi));
    }

    public static BoxCollider2D Collider(GameObject go) => go.GetComponent<BoxCollider2D>()!;

    /// <summary>From the first item to the first tap on the lamp.</summary>
    public static void PutToBed(HeadlessHost host)
    {
        for (var i = 0; i < Items; i++) PutAway(host, i);
        TapWhenPointed(host, Controller.blanket!);
        TapWhenPointed(host, Controller.toyP!);
        TapWhenPointed(host, Controller.lamp!);
    }

    /// <summary>A tap on the lamp, where it stands.</summary>
    public static void TapLamp(HeadlessHost host) => host.TapOn(Controller.lamp!);
}
