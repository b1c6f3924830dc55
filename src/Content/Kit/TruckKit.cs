using Quorvane.Content.Sounds;

namespace Quorvane.Content;

/// <summary>
/// The three trucks as templates: a root with the upgrade loader; its first child the body with the controller,
/// the sensors and the engine; then the two wheels on springs. Offsets follow the truck art (units from its centre).
/// </summary>
internal static class TruckKit
{
    public const float WheelRadius = 0.58f;

    private static readonly Vector2 RearWheelAt = new(-1.0f, -0.72f), FrontWheelAt = new(1.1f, -0.72f);
    private const int BodyOrder = 20, WheelOrder = 21;

    // What each upgrade level gives, from the first (never bought) to the last.
    private static readonly float[] EnginePower = [30f, 38f, 46f, 54f, 62f];
    private static readonly float[] TopSpeed = [7f, 8f, 9f, 10f, 11f];
    private static readonly float[] AirTurn = [120f, 150f, 180f, 210f, 240f];

    /// <summary>Upgrade levels above the first: one pip each in the shop.</summary>
    public static int UpgradeSteps => EnginePower.Length - 1;

    /// <summary>A truck template, parked under an inactive holder so that only its copies drive.</summary>
    public static GameObject Template(int number, Transform holder, Pedal accelerator, Pedal brake)
    {
        var art = (number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var root = SceneKit.Empty("Truck" + art, Vector3.Zero, holder);
        var chassis = SceneKit.Picture("body", "scenes/truck/truck" + art, Vector3.Zero, BodyOrder, root.Transform);
        chassis.Tag = MiniGameNames.TruckTag;
        var body = chassis.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        body.AngularDrag = 0.5f;
        var hull = chassis.AddComponent<BoxCollider2D>();
        hull.Size = new Vector2(3.6f, 1.2f);
        hull.Offset = new Vector2(0f, -0.2f);
        Sensor(DeadTrigger.CoinSensor, chassis.Transform, new Vector2(3.4f, 1f), new Vector2(0f, 0.05f));
        Sensor("HeadTrigger", chassis.Transform, new Vector2(2.8f, 0.3f), new Vector2(0.1f, 0.62f));

        var controller = chassis.AddComponent<TruckController>();
        chassis.AddComponent<TruckRighting>();
        controller.rearWheel = Wheel("rearWheel", chassis, RearWheelAt, root.Transform, art);
        controller.frontWheel = Wheel("frontWheel", chassis, FrontWheelAt, root.Transform, art);
        controller.wheelRadius = WheelRadius;
        controller.accelerator = accelerator;
        controller.brake = brake;
        controller.EngineSoundS = FxKit.Sound("engine", SoundLibrary.Engine, chassis.Transform, loop: true);

        var loader = root.AddComponent<UpgradeLoader>();
        loader.carID = number;
        loader.carController = controller;
        loader.engineUpgrade = [.. EnginePower];
        loader.speedUpgrade = [.. TopSpeed];
        loader.rotateUpgrade = [.. AirTurn];
        return root;
    }

    private static void Sensor(string name, Transform chassis, Vector2 size, Vector2 offset)
    {
        var go = SceneKit.Empty(name, Vector3.Zero, chassis);
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        box.Offset = offset;
        go.AddComponent<DeadTrigger>();
    }

    /// <summary>A wheel on a spring under the body; it squashes for a moment when it rolls over a hurdle.</summary>
    private static WheelJoint2D Wheel(string name, GameObject chassis, Vector2 at, Transform root, string art)
    {
        var wheel = SceneKit.Empty(name, new Vector3(at, 0f), root);
        wheel.Tag = MiniGameNames.WheelTag;
        var body = wheel.AddComponent<Rigidbody2D>();
        body.Mass = 0.4f;
        var tyre = wheel.AddComponent<CircleCollider2D>();
        tyre.Radius = WheelRadius;
        tyre.Friction = 1.2f;
        SceneKit.Picture("picture", "scenes/truck/wheel" + art, Vector3.Zero, WheelOrder, wheel.Transform);
        var bump = new AnimationClip("bump")
            .Add(new FloatCurve("picture", AnimatedProperty.ScaleX, (0f, 1f), (0.1f, 1.12f), (0.3f, 1f)))
            .Add(new FloatCurve("picture", AnimatedProperty.ScaleY, (0f, 1f), (0.1f, 0.86f), (0.3f, 1f)));
        var animation = wheel.AddComponent<Animation>();
        animation.AddClip(bump);
        animation.Clip = bump;

        var joint = chassis.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = body;
        joint.Frequency = 5f;
        joint.DampingRatio = 0.7f;
        return joint;
    }
}
