namespace Quorvane.Engine;

/// <summary>Collects the frame's draw list from every live renderer, in hierarchy order, then sorts it.</summary>
internal sealed class DrawListBuilder
{
    private readonly GameRuntime _runtime;

    public DrawListBuilder(GameRuntime runtime) => _runtime = runtime;

    public DrawList List { get; } = new();

    public DrawList Build()
    {
        var list = List;
        list.Begin();
        var camera = Camera.MainIn(_runtime);
        if (camera is not null)
        {
            var p = camera.Transform.Position;
            list.ViewCentre = new System.Numerics.Vector2(p.X, p.Y);
            list.ViewHalfHeight = camera.OrthographicSize;
            list.ViewAspect = camera.Aspect;
            list.ClearColor = camera.BackgroundColor;
        }
        foreach (var root in _runtime.World.Roots.ToArray()) Visit(root, 1f);
        list.From(null);
        list.Sort();
        return list;
    }

    private void Visit(GameObject go, float alpha)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is IAlphaGroup group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        foreach (var c in go.Components)
        {
            if (c is not Renderer { Live: true } r) continue;
            List.From(r);
            r.Emit(List, alpha);
        }
        foreach (var child in go.Transform.Children) Visit(child.GameObject, alpha);
    }
}
