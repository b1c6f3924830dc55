namespace Quorvane.Content;

/// <summary>
/// A hilly road laid from the road pieces, 6 units each: "F" flat, "U" one unit up, "D" one unit down. The road band
/// is solid ground tagged "Ground", followed by short straight boxes along its centre line (one box where the line
/// is straight); soil fills below.
/// </summary>
internal sealed class Road
{
    public const float PieceWidth = 6f;

    /// <summary>The road band's half-thickness: the driving surface is this far above the centre line.</summary>
    public const float SurfaceAbove = 0.22f;

    private const int BoxesPerPiece = 12;
    private const int SamplesPerPiece = 48;
    private const int RoadOrder = -5, SoilOrder = -6;

    // The centre line of a rising piece in the file's pixels (y down): a smooth S from one level to the next.
    private static readonly Vector2[] Rise = [new(0, 140), new(150, 140), new(450, 40), new(600, 40)];

    private readonly List<Vector2> _line = new();
    private readonly Transform _holder;
    private float _x;
    private float _level;

    /// <param name="startX">Left end of the first piece.</param>
    /// <param name="level">Height of the centre line where the road starts.</param>
    public Road(float startX, float level)
    {
        _holder = SceneKit.Empty("road", Vector3.Zero).Transform;
        _x = startX;
        _level = level;
    }

    public float EndX => _x;

    public void Lay(string plan)
    {
        foreach (var piece in plan)
        {
            var (art, climb) = piece switch
            {
                'U' => ("road_up", 1f),
                'D' => ("road_down", -1f),
                _ => ("road_flat", 0f),
            };
            // A piece's centre line runs from 0.4 below its middle to 0.6 above it (rising), or stays at 0.6.
            var middle = climb switch { > 0f => _level + 0.4f, < 0f => _level - 0.6f, _ => _level - 0.6f };
            var tile = SceneKit.Picture("piece", "scenes/truck/" + art, new Vector3(_x + PieceWidth / 2f, middle, 0f),
                RoadOrder, _holder);
            SceneKit.Picture("soil", "scenes/truck/soil", new Vector3(0f, -4f, 0f), SoilOrder, tile.Transform);
            var points = new Vector2[SamplesPerPiece + 1];
            for (var i = 0; i <= SamplesPerPiece; i++) points[i] = LinePoint(_x, _level, climb, i / (float)SamplesPerPiece);
            _line.AddRange(_line.Count == 0 ? points : points[1..]);
            const int step = SamplesPerPiece / BoxesPerPiece;
            // Boxes that would lie on one straight line are one box: the same surface for fewer colliders.
            var from = 0;
            for (var i = 1; i <= BoxesPerPiece; i++)
            {
                if (i < BoxesPerPiece && InLine(points[from * step], points[i * step], points[(i + 1) * step])) continue;
                Band(tile.Transform, points[from * step], points[i * step]);
                from = i;
            }
            _x += PieceWidth;
            _level += climb;
        }
    }

    /// <summary>Height of the driving surface at x (the first or last height beyond the road's ends).</summary>
    public float SurfaceAt(float x)
    {
        if (_line.Count == 0) return 0f;
        if (x <= _line[0].X) return _line[0].Y + SurfaceAbove;
        for (var i = 1; i < _line.Count; i++)
        {
            if (_line[i].X < x) continue;
            var a = _line[i - 1];
            var b = _line[i];
            var t = b.X > a.X ? (x - a.X) / (b.X - a.X) : 0f;
            return a.Y + (b.Y - a.Y) * t + SurfaceAbove;
        }
        return _line[^1].Y + SurfaceAbove;
    }

    /// <summary>A point on the surface at x, lifted by <paramref name="above"/>.</summary>
    public Vector3 Above(float x, float above) => new(x, SurfaceAt(x) + above, 0f);

    /// <summary>A wall at x that keeps the truck on the road.</summary>
    public void Wall(float x)
    {
        var wall = SceneKit.Empty("wall", new Vector3(x, SurfaceAt(x) + 4f, 0f), _holder);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 12f);
    }

    private static Vector2 LinePoint(float left, float level, float climb, float t)
    {
        if (climb == 0f) return new Vector2(left + t * PieceWidth, level);
        var u = 1f - t;
        var p = u * u * u * Rise[0] + 3f * u * u * t * Rise[1] + 3f * u * t * t * Rise[2] + t * t * t * Rise[3];
        // Pixels from the rising piece's start, y down; falling pieces mirror the climb.
        var rise = (Rise[0].Y - p.Y) / 100f;
        return new Vector2(left + p.X / 100f, level + rise * climb);
    }

    private static bool InLine(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) <= 1e-6f * ac.LengthSquared();
    }

    private static void Band(Transform parent, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var go = new GameObject("ground") { Tag = MiniGameNames.GroundTag };
        go.Transform.SetParent(parent);
        go.Transform.Position = new Vector3((a + b) / 2f, 0f);
        go.Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
        var box = go.AddComponent<BoxCollider2D>();
        // A little longer than its share, so neighbouring boxes overlap at the bends.
        box.Size = new Vector2(along.Length() + 0.06f, SurfaceAbove * 2f);
        box.Friction = 1f;
    }
}
