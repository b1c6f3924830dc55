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

    /// <summary>Notes the pair as touching at this step; true when it was not touching at the previous one.</summary>
    public bool Touch(ColliderBinding a, ColliderBinding b, int step)
    {
        var key = a.Id < b.Id ? (ulong)a.Id << 32 | b.Id : (ulong)b.Id << 32 | a.Id;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out var existed);
        entry.Step = step;
        if (existed) return false;
        entry.A = a.Collider;
        entry.B = b.Collider;
        return true;
    }

    /// <summary>Forgets the pairs this step did not find; with <paramref name="exits"/>, each one ends there as an exit.</summary>
    public void Sweep(int step, List<ContactEvent>? exits)
    {
        foreach (var (key, contact) in _pairs)
            if (contact.Step != step) _ended.Add(key);
        if (_ended.Count == 0) return;
        foreach (var key in _ended)
            if (_pairs.Remove(key, out var contact)) exits?.Add(new ContactEvent(ContactEventKind.TriggerExit, contact.A, contact.B));
        _ended.Clear();
    }

    public void Clear() => _pairs.Clear();
}
