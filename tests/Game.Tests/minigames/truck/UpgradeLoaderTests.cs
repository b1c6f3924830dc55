namespace Quorvane.Game.Tests.MiniGames.Truck;

/// <summary>The stored upgrade levels of a truck pick its controller's power, top speed and turning force.</summary>
public class UpgradeLoaderTests
{
    private static readonly float[] Engine = [10f, 20f, 30f], Speed = [4f, 5f, 6f], Turn = [100f, 200f, 300f];

    public static TheoryData<int, (string Key, int Level)[], float, float, float> Cases => new()
    {
        // Nothing stored: the first entry of every table.
        { 1, [], 10f, 4f, 100f },
        { 1, [("Engine1", 2), ("Speed1", 1), ("Suspension1", 0)], 30f, 5f, 100f },
        // Another truck's levels are not this truck's.
        { 1, [("Engine0", 2), ("Speed2", 2)], 10f, 4f, 100f },
        // A level past the table stays on its last entry.
        { 1, [("Engine1", 9), ("Speed1", 3), ("Suspension1", -4)], 30f, 6f, 100f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stored_levels_choose_the_entries(int carId, (string Key, int Level)[] stored, float power, float speed, float turn)
    {
        TruckController controller = null!;
        UpgradeLoader loader = null!;
        TruckFixture.Start(() =>
        {
            var truck = new GameObject("truck");
            truck.SetActive(false);
            var body = new GameObject("body");
            body.Transform.SetParent(truck.Transform);
            controller = body.AddComponent<TruckController>();
            loader = truck.AddComponent<UpgradeLoader>();
            loader.carID = carId;
            loader.carController = controller;
            loader.engineUpgrade = [.. Engine];
            loader.speedUpgrade = [.. Speed];
            loader.rotateUpgrade = [.. Turn];
            TruckFixture.Manager();
            truck.SetActive(true);
        }, () =>
        {
            foreach (var (key, level) in stored) Prefs.SetInt(key, level);
        });
        Assert.Equal(power, controller.motorPower);
        Assert.Equal(speed, controller.maxSpeed);
        Assert.Equal(turn, controller.RotateForce);
        Assert.NotNull(loader.manager);
    }
}
