namespace Quorvane.Game;

/// <summary>On a truck: gives its controller the motor power, top speed and turning force of its stored upgrade levels.</summary>
public sealed class UpgradeLoader : Behaviour
{
    public int carID;
    public TruckController carController = null!;
    public List<float> engineUpgrade = new();
    public List<float> speedUpgrade = new();
    public List<float> rotateUpgrade = new();
    [NonSerialized] public TruckGameManager? manager;

    protected override void Awake()
    {
        var id = carID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        carController.motorPower = Entry(engineUpgrade, PrefKeys.Engine + id);
        carController.maxSpeed = Entry(speedUpgrade, PrefKeys.Speed + id);
        carController.RotateForce = Entry(rotateUpgrade, PrefKeys.Suspension + id);
        manager = FindObjectOfType<TruckGameManager>();
    }

    /// <summary>A level never written is the first entry; one beyond the table is its last, not a crash.</summary>
    private static float Entry(List<float> table, string key) =>
        table.Count == 0 ? 0f : table[Math.Clamp(Prefs.GetInt(key), 0, table.Count - 1)];
}
