using static Quorvane.Scenes.Tests.Care.CarePlay;

namespace Quorvane.Scenes.Tests.Care;

/// <summary>The moves of a child in the playroom, shared by the toy play's tests.</summary>
internal static class PlayroomPlay
{
    public const int Toys = 5;

    /// <summary>Seconds she plays with a toy before it goes back.</summary>
    public const float PlaySeconds = 4.5f;

    public static HeadlessHost Start(bool visitedBefore = false) =>
        GameHost.Start("level2", beforeStart: h =>
        {
            if (visitedBefore) h.Runtime.Prefs.SetInt(PrefKeys.IsPlayFirst, 1);
        });

    /// <summary>Toy n, counted from 1 as the toys are named.</summary>
    public static GameObject Toy(int n) => Controller.toysArray[n - 1];

    public static string GirlState => Controller.characterAnimator.CurrentStateName!;

    /// <summary>Picks toy n up from the floor and drops it on the girl.</summary>
    public static void GiveToy(HeadlessHost host, int n) => host.DragObjectTo(Toy(n), Xy(Controller.tCollider!));

    public static bool AllToysBack() =>
        Controller.toysArray.All(t => t.ActiveSelf && t.Transform.LocalPosition == Vector3.Zero && Enabled(t));
}
