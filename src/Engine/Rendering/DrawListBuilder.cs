/*
 * Build refills one reused list: it copies the main camera's view, walks the hierarchy so
 * renderers emit their items, then sorts. The same DrawList is returned every time, so its items
 * last only until the next Build.
 */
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
        // Without a camera the list keeps the view and clear colour it had before.
        if (camera is not null)
        {
            var p = camera.Transform.Position;
            list.ViewCentre = new System.Numerics.Vector2(p.X, p.Y);
            list.ViewHalfHeight = camera.OrthographicSize;
            list.ViewAspect = camera.Aspect;
            list.ClearColor = camera.BackgroundColor;
        }
        var roots = _runtime.World.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], 1f);
        list.From(null);
        list.Sort();
        return list;
    }

    private void Visit(GameObject go, float alpha)
    {
        if (!go.ActiveSelf) return;
        // Index loops: this runs for every object every drawn frame, and enumerators would box.
        var components = go.Components;
        // Groups are resolved before anything is emitted, so a group also fades renderers listed
        // ahead of it on its own object. Inherited 0.5 and a group's 0.5 give 0.25, or 0.5 when
        // parents are ignored.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IAlphaGroup group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { Live: true } r) continue;
            // Must precede Emit: Add stamps items with this renderer's sorting values.
            List.From(r);
            r.Emit(List, alpha);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, alpha);
    }
}
