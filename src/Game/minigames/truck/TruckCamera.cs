namespace Quorvane.Game;

/// <summary>On the main camera: keeps the truck a little left of the middle, and slides the backdrop slower for depth.</summary>
public sealed class TruckCamera : Behaviour
{
    /// <summary>Units the view looks ahead of the truck.</summary>
    public float lead = 3f;

    /// <summary>Units the view sits above the truck.</summary>
    public float lift = 1.2f;

    /// <summary>Share of the way to its goal the view moves each second.</summary>
    public float follow = 4f;

    /// <summary>A row of backdrop copies, one tile apart; it moves at <see cref="parallax"/> of the camera's pace.</summary>
    public Transform? backdrop;
    public float tileWidth = 19.2f;
    public float parallax = 0.4f;

    [NonSerialized] private Transform? _truck;

    protected override void LateUpdate()
    {
        if (!IsAlive(_truck) && FindObjectOfType<TruckController>() is { } truck) _truck = truck.Transform;
        var p = Transform.Position;
        if (IsAlive(_truck))
        {
            var goal = new Vector2(_truck!.Position.X + lead, _truck.Position.Y + lift);
            var t = 1f - MathF.Exp(-follow * Time.DeltaTime);
            p = new Vector3(p.X + (goal.X - p.X) * t, p.Y + (goal.Y - p.Y) * t, p.Z);
            Transform.Position = p;
        }
        if (backdrop is null) return;
        var travelled = p.X * parallax % tileWidth;
        if (travelled < 0f) travelled += tileWidth;
        backdrop.Position = new Vector3(p.X - travelled, p.Y, backdrop.Position.Z);
    }
}
