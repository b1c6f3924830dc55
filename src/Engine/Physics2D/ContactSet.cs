using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>
/// The pairs of colliders touching at the last step, so that each step can tell a new contact from one that
/// goes on, and find those that ended (a collider that moved away, was switched off or destroyed).
/// </summary>
internal sealed class ContactSet
{
    private readonly Dictionary<ulong, TrackedContact> _pairs = new();
    private readonly List<ulong> _ended = new();

    /// <summary>Pairs touched at the step being found; when that is all of them, none ended.</summary>
    private int _touched;

    /// <summary>Notes the pair as touching at this step; true when it was not touching at the previous one.</summary>
    public bool Touch(ColliderBinding a, ColliderBinding b, int step)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, Key(a.Collider, b.Collider), out var existed);
        if (!existed || entry.Step != step) _touched++;
        entry.Step = step;
        if (existed) return false;
        entry.A = a.Collider;
        entry.B = b.Collider;
        return true;
    }

    /// <summary>Whether <paramref name="self"/>'s side of its pair with <paramref name="other"/> was told the contact began.</summary>
    public bool WasTold(Collider2D self, Collider2D other) =>
        _pairs.TryGetValue(Key(self, other), out var entry) && (entry.Told & SideOf(entry, self)) != 0;

    public void MarkTold(Collider2D self, Collider2D other)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, Key(self, other));
        if (!Unsafe.IsNullRef(ref entry)) entry.Told |= SideOf(entry, self);
    }

    /// <summary>Forgets the pairs this step did not find; with <paramref name="exits"/>, each one ends there as an exit.</summary>
    public void Sweep(int step, List<ContactEvent>? exits)
    {
        var allTouched = _touched == _pairs.Count;
        _touched = 0;
        if (allTouched) return;
        foreach (var (key, contact) in _pairs)
            if (contact.Step != step) _ended.Add(key);
        if (_ended.Count == 0) return;
        foreach (var key in _ended)
            if (_pairs.Remove(key, out var contact))
                exits?.Add(new ContactEvent(ContactEventKind.TriggerExit, contact.A, contact.B,
                    contact.A.Binding!.Session, contact.B.Binding!.Session, contact.Told));
        _ended.Clear();
    }

    /// <summary>Takes back an ended pair whose exit some told sides could not hear yet; the next step ends it again.</summary>
    public void Restore(Collider2D a, Collider2D b, ContactSides untold, int step) =>
        _pairs[Key(a, b)] = new TrackedContact { A = a, B = b, Step = step, Told = untold };

    public void Clear()
    {
        _pairs.Clear();
        _touched = 0;
    }

    private static ulong Key(Collider2D a, Collider2D b)
    {
        var (x, y) = (a.Binding!.Id, b.Binding!.Id);
        return x < y ? (ulong)x << 32 | y : (ulong)y << 32 | x;
    }

    private static ContactSides SideOf(in TrackedContact entry, Collider2D self) =>
        entry.A == self ? ContactSides.A : ContactSides.B;
}
