using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;

namespace Quorvane.Engine;

/// <summary>
/// The 2D physics of one runtime. The library moves the bodies and finds solid contacts; trigger contacts and
/// queries are found here on the colliders' own outlines, so that two colliders without a moving body (a tool
/// dragged by hand over a target) meet as well.
/// </summary>
internal sealed class Physics2DWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Rigidbody2D> _pushed = new();
    private int _subSteps = 1;
    private bool _continuous = true;
    private readonly List<WheelJoint2D> _joints = new();
    private readonly List<ColliderBinding> _colliders = new();
    private readonly ContactSet _triggers = new();
    private readonly ContactSet _collisions = new();
    private List<ContactEvent> _events = new();
    private List<ContactEvent> _dispatching = new();
    private readonly List<ContactEvent> _exits = new();
    private readonly List<ColliderBinding> _touchable = new();
    private SweepEntry[] _sweep = [];

    /// <summary>The touchable colliders in the last step's sweep order.</summary>
    private readonly List<ColliderBinding> _sweepOrder = new();

    /// <summary>Up to this many colliders new to the sweep are sorted in one by one; more, and it sorts afresh.</summary>
    private const int FewNewInSweep = 16;
    private readonly List<long> _pairs = new();
    private readonly List<Behaviour> _recipients = new();
    private readonly List<PickCandidate> _candidates = new();
    private uint _nextColliderId;
    private int _step;

    public Physics2DWorld(GameRuntime runtime)
    {
        _runtime = runtime;
        Aether = new World(new Vector2(0f, -9.81f).ToAether());
    }

    public World Aether { get; }

    public int ColliderCount => _colliders.Count;

    /// <summary>Changes whenever a body comes or goes, so colliders look up their body again.</summary>
    public int Topology { get; private set; }

    /// <summary>The parts each step is solved in; back to 1 with every scene.</summary>
    public int SubSteps
    {
        get => _subSteps;
        set => _subSteps = Math.Max(1, value);
    }

    /// <summary>Off: the library looks for no moment of impact, a body it makes included; back on with every scene.</summary>
    public bool ContinuousCollisions
    {
        get => _continuous;
        set
        {
            if (_continuous == value) return;
            _continuous = value;
            foreach (var body in Aether.BodyList) body.IgnoreCCD = !value;
        }
    }

    /// <summary>A body for the library, with its moments of impact as the scene has them.</summary>
    public Body CreateBody(Vector2 position, float angle, BodyType type)
    {
        var body = Aether.CreateBody(position.ToAether(), angle, type);
        body.IgnoreCCD = !_continuous;
        return body;
    }

    public Vector2 Gravity
    {
        get => Aether.Gravity.ToNumerics();
        set => Aether.Gravity = value.ToAether();
    }

    public void AddBody(Rigidbody2D body)
    {
        _bodies.Add(body);
        Topology++;
    }

    public void RemoveBody(Rigidbody2D body)
    {
        _bodies.Remove(body);
        Topology++;
    }

    public void AddJoint(WheelJoint2D joint) => _joints.Add(joint);

    public void RemoveJoint(WheelJoint2D joint) => _joints.Remove(joint);

    public void Add(Collider2D collider)
    {
        var binding = collider.Binding ??= new ColliderBinding(collider, this, ++_nextColliderId);
        if (binding.IsRegistered) return;
        binding.IsRegistered = true;
        _colliders.Add(binding);
    }

    /// <summary>Its contacts end at the next step, which reports the exits.</summary>
    public void Remove(Collider2D collider)
    {
        if (collider.Binding is not { IsRegistered: true } binding) return;
        binding.IsRegistered = false;
        binding.Release();
        _colliders.Remove(binding);
    }

    /// <summary>One fixed step: bodies move, contacts are found and reported.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        var gravity = Gravity;
        foreach (var body in CollectionsMarshal.AsSpan(_bodies))
            if (body.BeforeStep(dt, gravity)) _pushed.Add(body);
        foreach (var joint in _joints) joint.Prepare();
        var triggers = 0;
        foreach (var binding in CollectionsMarshal.AsSpan(_colliders))
        {
            binding.SyncBeforeStep();
            if (binding.Touchable && binding.Collider.IsTrigger) triggers++;
        }
        var part = dt / _subSteps;
        for (var i = 0; i < _subSteps; i++)
        {
            foreach (var body in _pushed) body.PushStepForce();
            Aether.Step(part);
        }
        _pushed.Clear();
        foreach (var body in CollectionsMarshal.AsSpan(_bodies)) body.AfterStep();
        foreach (var binding in CollectionsMarshal.AsSpan(_colliders)) binding.UpdateWorldShape();

        _step++;
        FindCollisions();
        if (triggers > 0) FindTriggerContacts();
        else _sweepOrder.Clear();
        EndTriggerContacts();
        Dispatch();
    }

    private void FindCollisions()
    {
        var head = Aether.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
                continue;
            if (!_collisions.Touch(a.Binding!, b.Binding!, _step)) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var count = contact.Manifold.PointCount;
            // The library's normal points from A to B; each side is told the normal that points at itself.
            var forA = new ContactPoint2D[count];
            var forB = new ContactPoint2D[count];
            for (var i = 0; i < count; i++)
            {
                var point = points[i].ToNumerics();
                forA[i] = new ContactPoint2D(point, -normal.ToNumerics());
                forB[i] = new ContactPoint2D(point, normal.ToNumerics());
            }
            var va = VelocityOf(a);
            var vb = VelocityOf(b);
            _events.Add(new ContactEvent(ContactEventKind.CollisionEnter, a, b, a.Binding!.Session, b.Binding!.Session,
                ForA: new Collision2D(b, a, vb - va, forA), ForB: new Collision2D(a, b, va - vb, forB)));
        }
        _collisions.Sweep(_step, null);
    }

    private static Vector2 VelocityOf(Collider2D collider) => collider.Binding!.Owner?.VelocityBeforeStep ?? Vector2.Zero;

    /// <summary>
    /// Sort and sweep along x: only colliders whose x ranges overlap are tested, and only when one is a trigger;
    /// two triggers are paired once.
    /// </summary>
    private void FindTriggerContacts()
    {
        _touchable.Clear();
        foreach (var binding in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!binding.Touchable) continue;
            binding.SweepIndex = _touchable.Count;
            _touchable.Add(binding);
        }
        var count = _touchable.Count;
        if (_sweep.Length < count) _sweep = new SweepEntry[Math.Max(count, _sweep.Length * 2)];
        // The last step's order first, then colliders new to the sweep: colliders move little in a step, so
        // the order is nearly sorted already and a few insertions sort it.
        var placed = 0;
        foreach (var binding in CollectionsMarshal.AsSpan(_sweepOrder))
            if (binding.Touchable && binding.IsRegistered) Place(binding, ref placed);
        var kept = placed;
        foreach (var binding in CollectionsMarshal.AsSpan(_touchable))
            if (binding.SweptAt != _step) Place(binding, ref placed);
        var sorted = _sweep.AsSpan(0, count);
        if (count - kept > FewNewInSweep) sorted.Sort();
        else InsertionSort(sorted);
        _sweepOrder.Clear();
        foreach (var entry in sorted) _sweepOrder.Add(_touchable[entry.Index]);
        for (var i = 0; i < count; i++)
        {
            var first = sorted[i];
            for (var j = i + 1; j < count && sorted[j].MinX <= first.MaxX; j++)
            {
                var second = sorted[j];
                if (!first.IsTrigger && !second.IsTrigger) continue;
                // The trigger is the pair's first side; of two triggers, the one that came first among the colliders.
                var (a, b) = first.IsTrigger && (!second.IsTrigger || first.Index < second.Index)
                    ? (first.Index, second.Index)
                    : (second.Index, first.Index);
                var trigger = _touchable[a];
                var other = _touchable[b];
                // Parts of one body, or of one object, never meet.
                if (trigger.Owner is not null && other.Owner == trigger.Owner ||
                    other.Collider.GameObject == trigger.Collider.GameObject)
                    continue;
                if (trigger.WorldShape.Overlaps(other.WorldShape)) _pairs.Add((long)a << 32 | (uint)b);
            }
        }
        // Told in the colliders' own order rather than the sweep's, so the sequence doesn't hang on positions.
        _pairs.Sort();
        foreach (var pair in _pairs)
        {
            var trigger = _touchable[(int)(pair >> 32)];
            var other = _touchable[(int)pair];
            _triggers.Touch(trigger, other, _step);
            _events.Add(new ContactEvent(ContactEventKind.TriggerTouch, trigger.Collider, other.Collider,
                trigger.Session, other.Session));
        }
        _pairs.Clear();
        _touchable.Clear();
    }

    private void Place(ColliderBinding binding, ref int placed)
    {
        binding.SweptAt = _step;
        _sweep[placed++] = new SweepEntry(binding, binding.SweepIndex);
    }

    private static void InsertionSort(Span<SweepEntry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            var entry = entries[i];
            var j = i - 1;
            for (; j >= 0 && entries[j].CompareTo(entry) > 0; j--) entries[j + 1] = entries[j];
            entries[j + 1] = entry;
        }
    }

    /// <summary>Trigger pairs this step did not find end with an exit; without triggers that is every pair left.</summary>
    private void EndTriggerContacts()
    {
        _triggers.Sweep(_step, _exits);
        _events.AddRange(_exits);
        _exits.Clear();
    }

    /// <summary>
    /// Game code runs here, after the step's bookkeeping, so it may switch colliders and bodies freely; a contact
    /// whose collider went off during an earlier event is not told any more.
    /// </summary>
    private void Dispatch()
    {
        if (_events.Count == 0) return;
        (_events, _dispatching) = (_dispatching, _events);
        try
        {
            foreach (var e in _dispatching)
            {
                switch (e.Kind)
                {
                    case ContactEventKind.TriggerTouch:
                        TellTouch(e, e.A, e.B);
                        TellTouch(e, e.B, e.A);
                        break;
                    case ContactEventKind.TriggerExit:
                        TellExit(e);
                        break;
                    default:
                        if (IsCurrent(e)) Deliver(e, e.A, e.B, e.ForA);
                        if (IsCurrent(e)) Deliver(e, e.B, e.A, e.ForB);
                        break;
                }
            }
        }
        finally
        {
            _dispatching.Clear();
        }
    }

    /// <summary>The first time a side hears of a touching pair it is an enter, every time after a stay.</summary>
    private void TellTouch(in ContactEvent e, Collider2D self, Collider2D other)
    {
        if (!IsCurrent(e)) return;
        if (_triggers.WasTold(self, other))
        {
            Deliver(e with { Kind = ContactEventKind.TriggerStay }, self, other, null);
            return;
        }
        _triggers.MarkTold(self, other);
        Deliver(e with { Kind = ContactEventKind.TriggerEnter }, self, other, null);
    }

    /// <summary>Only sides told of the enter hear the exit; one that cannot hear it now hears it at the next step.</summary>
    private void TellExit(in ContactEvent e)
    {
        var untold = TellExit(e, ContactSides.A, e.A, e.B) | TellExit(e, ContactSides.B, e.B, e.A);
        if (untold != ContactSides.None) _triggers.Restore(e.A, e.B, untold, _step);
    }

    /// <summary>The side, when it was told of the enter but cannot hear the exit now.</summary>
    private ContactSides TellExit(in ContactEvent e, ContactSides side, Collider2D self, Collider2D other)
    {
        if ((e.Told & side) == 0) return ContactSides.None;
        if (!IsCurrent(e)) return side;
        Deliver(e, self, other, null);
        return ContactSides.None;
    }

    /// <summary>Neither collider was switched off, deactivated or doomed since the contact was found.</summary>
    private static bool IsCurrent(in ContactEvent e) =>
        IsCurrent(e.A, e.SessionA) && IsCurrent(e.B, e.SessionB);

    private static bool IsCurrent(Collider2D collider, int session)
    {
        if (collider.Binding!.Session != session || collider.IsDoomed) return false;
        for (var t = collider.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDoomed) return false;
        return true;
    }

    /// <summary>To every live behaviour on the collider's object, and on its body's object when that is another.</summary>
    private void Deliver(in ContactEvent e, Collider2D self, Collider2D other, Collision2D? collision)
    {
        _recipients.Clear();
        // A contact that goes on is told only to those that listen for it: most touch once and stay for long.
        var staysOnly = e.Kind == ContactEventKind.TriggerStay;
        Collect(self.GameObject, staysOnly);
        var bodyObject = self.Binding?.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject) Collect(bodyObject, staysOnly);
        foreach (var b in _recipients)
        {
            // An earlier recipient may have switched the contact off.
            if (!b.Live || !IsCurrent(e)) continue;
            try
            {
                switch (e.Kind)
                {
                    case ContactEventKind.TriggerEnter: b.OnTriggerEnter2D(other); break;
                    case ContactEventKind.TriggerStay: b.OnTriggerStay2D(other); break;
                    case ContactEventKind.TriggerExit: b.OnTriggerExit2D(other); break;
                    case ContactEventKind.CollisionEnter: b.OnCollisionEnter2D(collision!); break;
                }
            }
            catch (Exception ex)
            {
                _runtime.ReportException(ex, b);
            }
        }
        _recipients.Clear();
    }

    private void Collect(GameObject go, bool staysOnly)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Live: true } b and not Collider2D && (!staysOnly || StayListeners.Hears(b)))
                _recipients.Add(b);
    }

    /// <summary>The nearest collider along the ray, as the transforms stand now; triggers count.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        var unit = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        var best = default(PickCandidate?);
        var bestPoint = Vector2.Zero;
        var bestNormal = Vector2.Zero;
        foreach (var binding in CollectionsMarshal.AsSpan(_colliders))
        {
            if (!QueryShape(binding, out var shape) ||
                !shape.Raycast(origin, unit, distance, out var d, out var normal))
                continue;
            var candidate = PickOrder.Candidate(binding.Collider, d);
            if (best is { } b && PickOrder.Compare(candidate, b) >= 0) continue;
            best = candidate;
            bestPoint = origin + unit * d;
            bestNormal = normal;
        }
        return best is { } hit ? new RaycastHit2D(hit.Collider, bestPoint, bestNormal, hit.Distance) : default;
    }

    /// <summary>Every enabled collider under the point, the one drawn on top first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point)
    {
        CollectUnder(point);
        var result = new Collider2D[_candidates.Count];
        for (var i = 0; i < result.Length; i++) result[i] = _candidates[i].Collider;
        _candidates.Clear();
        return result;
    }

    public Collider2D? OverlapPoint(Vector2 point)
    {
        CollectUnder(point);
        var top = _candidates.Count > 0 ? _candidates[0].Collider : null;
        _candidates.Clear();
        return top;
    }

    /// <summary>The object whose enabled collider lies under a world point, topmost first.</summary>
    public GameObject? PointerHit(Vector2 world) => OverlapPoint(world)?.GameObject;

    private void CollectUnder(Vector2 point)
    {
        _candidates.Clear();
        foreach (var binding in CollectionsMarshal.AsSpan(_colliders))
            if (QueryShape(binding, out var shape) && shape.BoundsContain(point) && shape.Contains(point))
                _candidates.Add(PickOrder.Candidate(binding.Collider, 0f));
        if (_candidates.Count > 1) _candidates.Sort(PickOrder.Compare);
    }

    /// <summary>Queries see the transforms as they are now, not as the last step left them.</summary>
    private static bool QueryShape(ColliderBinding binding, out ColliderShape shape)
    {
        binding.ResolveOwner();
        shape = binding.CurrentWorldShape();
        return !shape.IsDegenerate && binding.IsSimulated;
    }

    /// <summary>Contacts belong to their scene; bodies of objects that never came alive go with it too.</summary>
    public void OnSceneUnloaded()
    {
        SubSteps = 1;
        ContinuousCollisions = true;
        _triggers.Clear();
        _collisions.Clear();
        _events.Clear();
        _sweepOrder.Clear();
        var orphans = new List<Body>();
        foreach (var body in Aether.BodyList)
            if (body.Tag is Rigidbody2D { IsDestroyed: true })
                orphans.Add(body);
        foreach (var body in orphans) Aether.Remove(body);
    }

    /// <summary>A body moved by hand wakes what rests on it; the library would leave that asleep in mid-air.</summary>
    public static void WakeTouching(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType != BodyType.Static) edge.Other.Awake = true;
    }
}
