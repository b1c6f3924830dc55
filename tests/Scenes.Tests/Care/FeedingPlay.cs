using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child feeding the girl at the kitchen table, shared by the feeding's tests.</summary>
internal static class FeedingPlay
{
    public const int Spoonfuls = 3, Fruits = 5;

    public static HeadlessHost Start() => GameHost.Start("level3");

    public static GameObject Mouth => Controller.dummyMouth!;

    public static GameObject Smear => Controller.dustM!;

    /// <summary>The porridge on the spoon, its first child.</summary>
    public static GameObject FoodOnSpoon => Controller.spoon!.Transform.GetChild(0).GameObject;

    /// <summary>Brings the pointed food tool to her mouth and lets go.</summary>
    public static void Feed(HeadlessHost host, GameObject tool) => DragWhenPointed(host, tool, Xy(Mouth));

    public static void GiveSpoonfuls(HeadlessHost host)
    {
        for (var i = 0; i < Spoonfuls; i++) Feed(host, Controller.spoon!);
    }

    public static void GiveBottle(HeadlessHost host) => Feed(host, Controller.feeder!);

    /// <summary>The next fruit to her mouth; returns once it is eaten and counted.</summary>
    public static void GiveFruit(HeadlessHost host)
    {
        var eaten = Controller.fruitCounter;
        Feed(host, Controller.fruitArray[eaten]);
        Assert.True(host.RunUntil(() => Controller.fruitCounter != eaten, 5f), $"fruit {eaten + 1} was never eaten");
    }

    /// <summary>From the first spoonful to the tissue coming up.</summary>
    public static void FeedEverything(HeadlessHost host)
    {
        GiveSpoonfuls(host);
        GiveBottle(host);
        for (var i = 0; i < Fruits; i++) GiveFruit(host);
    }

    /// <summary>Holds the tissue on her mouth; <paramref name="eachStep"/> sees the bar after every frame.</summary>
    public static void Wipe(HeadlessHost host, Action? eachStep = null)
    {
        var tissue = Controller.tissue!;
        DragWhenPointed(host, tissue, Xy(Mouth), release: false);
        for (var frames = 0; Enabled(tissue) && frames < 1200; frames++)
        {
            host.Step();
            eachStep?.Invoke();
        }
        host.Release();
        Assert.False(Enabled(tissue), "the face was never clean");
    }
}
