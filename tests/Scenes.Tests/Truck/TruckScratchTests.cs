/*
 * Holds the accelerator for sixty seconds and writes the truck's state to the test output once a
 * second, followed by the host's errors. It is for reading: the only assertion is the one in
 * TruckPlay.Enter that the level settles.
 */
using Xunit.Abstractions;

namespace Quorvane.Scenes.Tests.Truck;

public class TruckScratchTests
{
    private readonly ITestOutputHelper _out;
    public TruckScratchTests(ITestOutputHelper o) => _out = o;

    [Fact]
    public void Drive()
    {
        var host = TruckPlay.Enter();
        host.TouchDown(host.ScreenOf(TruckPlay.Start.accelerator));
        for (var i = 0; i < 60; i++)
        {
            host.RunFor(1f);
            var t = TruckPlay.Truck;
            _out.WriteLine($"{i}: x={t.Transform.Position.X:F2} y={t.Transform.Position.Y:F2} rot={t.Transform.Rotation:F1} coins={Prefs.GetInt(PrefKeys.TotalCoinsR)} done={TruckPlay.Start.LevelUp.ActiveSelf} dead={GameObject.FindObjectOfType<TruckGameManager>()!.isOver}");
        }
        foreach (var e in host.Errors) _out.WriteLine(e.ToString());
    }
}
