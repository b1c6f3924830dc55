using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent. The world is 2D with a depth: rotation about z turns,
/// rotation about x or y foreshortens (180 degrees mirrors), z adds up along the hierarchy.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    // The matrices are asked for far more often than the transform changes (colliders, queries, the draw list):
    // each is kept until its own values change, or, for the world one, until its parent's was made anew.
    private Matrix3x2 _localMatrix;
    private bool _localMatrixStale = true;
    private Matrix3x2 _worldMatrix;
    private bool _worldMatrixStale = true;
    private Transform? _worldMatrixParent;
    private int _worldMatrixParentVersion;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// This is the live list, not a copy, so reparenting or reordering children while looping over
    /// it breaks the loop.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root => Parent is null ? this : Parent.Root;

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Runtime.World.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Runtime.World.MoveRoot(GameObject, index);
            return;
        }
        // Removing first makes the clamp use the shortened list: with three children, int.MaxValue
        // becomes 2, which is the end.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MatricesChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MatricesChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MatricesChanged();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? _localEuler : Parent.EulerAngles + _localEuler;
        set => LocalEulerAngles = Parent is null ? value : value - Parent.EulerAngles;
    }

    /// <summary>World rotation about the screen axis, in degrees.</summary>
    public float Rotation
    {
        get => EulerAngles.Z;
        set
        {
            var e = EulerAngles;
            EulerAngles = new Vector3(e.X, e.Y, value);
        }
    }

    /// <summary>
    /// Multiplies scales axis by axis up the tree and ignores rotation, so it can differ from what
    /// WorldMatrix does to a turned child.
    /// </summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Local space to parent space, in the plane.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (!_localMatrixStale) return _localMatrix;
            var sx = _localScale.X * MathF.Cos(_localEuler.Y * MathF.PI / 180f);
            var sy = _localScale.Y * MathF.Cos(_localEuler.X * MathF.PI / 180f);
            _localMatrix = Matrix3x2.CreateScale(sx, sy)
                           * Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f)
                           * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            _localMatrixStale = false;
            return _localMatrix;
        }
    }

    /// <summary>Local space to world space, in the plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var parent = Parent;
            if (parent is null)
            {
                if (_worldMatrixStale || _worldMatrixParent is not null) MakeWorldMatrix(LocalMatrix, null);
                return _worldMatrix;
            }
            var parentMatrix = parent.WorldMatrix;
            if (_worldMatrixStale || _worldMatrixParent != parent || _worldMatrixParentVersion != parent.WorldMatrixVersion)
                MakeWorldMatrix(LocalMatrix * parentMatrix, parent);
            return _worldMatrix;
        }
    }

    /// <summary>
    /// Changes each time <see cref="WorldMatrix"/> is made anew: while it reads the same after a call to
    /// <see cref="WorldMatrix"/>, neither this transform nor any above it changed since.
    /// </summary>
    internal int WorldMatrixVersion { get; private set; }

    /// <summary>
    /// Whether <see cref="WorldMatrix"/> would give the matrix of <paramref name="version"/>: neither this transform
    /// nor any above it changed since. Cheaper than reading the matrix for the many that stay where they are.
    /// </summary>
    internal bool HasWorldMatrix(int version) => version == WorldMatrixVersion && IsWorldMatrixCurrent;

    private bool IsWorldMatrixCurrent =>
        !_worldMatrixStale && _worldMatrixParent == Parent &&
        (Parent is null || Parent.IsWorldMatrixCurrent && Parent.WorldMatrixVersion == _worldMatrixParentVersion);

    private void MakeWorldMatrix(in Matrix3x2 matrix, Transform? parent)
    {
        _worldMatrix = matrix;
        _worldMatrixParent = parent;
        _worldMatrixParentVersion = parent?.WorldMatrixVersion ?? 0;
        _worldMatrixStale = false;
        WorldMatrixVersion++;
    }

    private void MatricesChanged()
    {
        _localMatrixStale = true;
        _worldMatrixStale = true;
    }

    /// <summary>
    /// Scale doesn't touch depth: a child at z 1 under a parent at z 5 scaled by 2 is at 6.
    /// </summary>
    private float WorldDepth => Parent is null ? _localPosition.Z : Parent.WorldDepth + _localPosition.Z;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, WorldDepth + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inv))
            return new Vector3(0, 0, world.Z - WorldDepth); // a zero scale collapses the plane
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - WorldDepth);
    }

    /// <summary>
    /// The delta is in world space: under an unrotated parent scaled by 2, moving by 4 adds 2 to
    /// the local position.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(Vector3 eulerDelta) => LocalEulerAngles += eulerDelta;

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform can't become its own descendant.");

        var world = Position;
        var worldEuler = EulerAngles;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Runtime.World.RemoveRoot(GameObject);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) GameObject.Runtime.World.AddRoot(GameObject);
        else parent._children.Add(this);

        if (worldPositionStays)
        {
            Position = world;
            EulerAngles = worldEuler;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        var nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive) GameObject.Runtime.World.Activate(GameObject);
            else GameObject.Runtime.World.Deactivate(GameObject);
        }
    }

    /// <summary>
    /// A zero parent scale can't be undone, so the value is kept instead of becoming infinite or
    /// NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    /// <summary>A direct child by name, or a path of names joined by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each part goes down one level and takes the first child with exactly that name; an
            // empty part looks for an empty name.
            Transform? next = null;
            foreach (var c in current._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
    }
}
