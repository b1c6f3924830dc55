namespace Quorvane.Engine;

/// <summary>
/// Which of several colliders the player sees on top: the one whose picture is drawn last. A collider is judged by
/// the live sprite or canvas image on its object, else the nearest one below it, else the nearest one above it;
/// a canvas draws over the world, so its pictures win first.
/// </summary>
internal static class PickOrder
{
    public static PickCandidate Candidate(Collider2D collider, float distance)
    {
        var sprite = SpriteOf(collider.GameObject);
        var drawnBy = sprite?.GameObject ?? collider.GameObject;
        return new PickCandidate(collider, distance, sprite?.SortingLayer ?? 0, sprite?.SortingOrder ?? 0,
            drawnBy.Transform.Position.Z, drawnBy);
    }

    /// <summary>Nearer first along a ray; then higher drawing order, then nearer depth, then later in the hierarchy.</summary>
    public static int Compare(PickCandidate a, PickCandidate b)
    {
        var c = a.Distance.CompareTo(b.Distance);
        if (c != 0) return c;
        c = b.Layer.CompareTo(a.Layer);
        if (c != 0) return c;
        c = b.Order.CompareTo(a.Order);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        if (c != 0) return c;
        return CompareHierarchy(b.DrawnBy, a.DrawnBy);
    }

    private static Renderer? SpriteOf(GameObject go)
    {
        if (LiveSprite(go) is { } own) return own;
        var queue = new Queue<Transform>();
        foreach (var child in go.Transform.Children) queue.Enqueue(child);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (!t.GameObject.ActiveSelf) continue;
            if (LiveSprite(t.GameObject) is { } below) return below;
            foreach (var child in t.Children) queue.Enqueue(child);
        }
        for (var p = go.Transform.Parent; p is not null; p = p.Parent)
            if (LiveSprite(p.GameObject) is { } above) return above;
        return null;
    }

    private static Renderer? LiveSprite(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is SpriteRenderer { Live: true } or Graphic { Live: true }) return (Renderer)c;
        return null;
    }

    /// <summary>Depth-first order, the order of drawing among equals: negative when <paramref name="a"/> comes first.</summary>
    private static int CompareHierarchy(GameObject a, GameObject b)
    {
        if (a == b) return 0;
        Transform ta = a.Transform, tb = b.Transform;
        int da = Depth(ta), db = Depth(tb);
        Transform xa = ta, xb = tb;
        for (; da > db; da--) xa = xa.Parent!;
        for (; db > da; db--) xb = xb.Parent!;
        if (xa == xb) return xa == ta ? -1 : 1; // an ancestor comes before what is below it
        while (xa.Parent != xb.Parent)
        {
            xa = xa.Parent!;
            xb = xb.Parent!;
        }
        return xa.GetSiblingIndex().CompareTo(xb.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
