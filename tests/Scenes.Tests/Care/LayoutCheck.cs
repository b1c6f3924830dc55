namespace Quorvane.Scenes.Tests.Care;

/// <summary>
/// What a child sees of the pieces that answer a touch: each one whole inside the 16:9 picture, and nothing drawn
/// above it where the finger lands.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Marks and effects that may lie over a piece: the hint hand, the choice ring and tick, sparkles.</summary>
    private static readonly string[] Overlays = ["ui/hand", "ui/ring", "board/tick_badge", "fx/"];

    /// <summary>Marks a chosen button wears.</summary>
    private static readonly string[] Marks = ["ui/ring", "board/tick_badge"];

    /// <summary>Opaque enough at the finger to hide what lies below.</summary>
    private const float Hiding = 0.5f;

    private const float Slack = 0.02f;

    /// <summary>Every fault seen now, one line each, named after the stage.</summary>
    public static IEnumerable<string> Faults(HeadlessHost host, string stage)
    {
        var camera = Camera.Main!;
        var half = new Vector2(camera.OrthographicSize * Camera.ReferenceAspect, camera.OrthographicSize);
        var centre = new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var picture = new WorldRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        var items = host.Runtime.BuildDrawList().Items;
        var windows = items.Where(i => i.Kind == DrawKind.Mask).GroupBy(i => i.MaskGroup)
            .ToDictionary(g => g.Key, g => WorldRect.Of(g.First()));

        // What a touch lands on: a piece under one of these does not answer, the touch goes to what lies above.
        var touchable = Object.FindObjectsOfType<Graphic>().Where(g => g.Enabled && g.RaycastTarget)
            .Select(g => (Key: KeyOf(g), Box: WorldRect.Of(g.GameObject))).ToArray();
        var pieces = Pieces(host).ToList();
        foreach (var piece in pieces)
        {
            var box = piece.Box;
            if (piece.Window is { } window)
            {
                // A grid's button shows through its window; one scrolled out of it is reached by scrolling.
                if (!window.Overlaps(box)) continue;
                box = Clip(box, window);
            }
            // Wholly off the picture (a grid slid away) is off the stage: nothing can touch it.
            if (!picture.Overlaps(box)) continue;
            var name = $"{stage}: {Path(piece.Go)}";
            if (!picture.Shrunk(-Slack).Holds(box))
                yield return $"{name} reaches out of the picture: x {box.MinX:0.00}..{box.MaxX:0.00}, y {box.MinY:0.00}..{box.MaxY:0.00}";
            var finger = piece.Finger ?? new Vector2((box.MinX + box.MaxX) / 2f, (box.MinY + box.MaxY) / 2f);
            // A button a child sees nearly whole shows its mark whole.
            if (piece.Window is { } shownIn && Area(box) >= 0.9f * Area(piece.Box))
                foreach (var mark in MarksOn(piece.Go).Where(m => !shownIn.Shrunk(-Slack).Holds(m.Box)))
                    yield return $"{name} shows its mark {mark.Key} cut by the edge of its grid";
            if (Cover(items, windows, piece, finger) is not { } cover) continue;
            if (touchable.Any(t => t.Key == cover.Key && Near(t.Box, WorldRect.Of(cover)))) continue;
            var coverBox = WorldRect.Of(cover);
            if (pieces.Any(other => other != piece &&
                    other.Box.Shrunk(-Slack).Holds(coverBox) && Contains(other.Box, finger))) continue;
            yield return $"{name} is covered by {cover.Key ?? "a solid box"} at ({finger.X:0.00}, {finger.Y:0.00})";
        }
    }

    /// <summary>What hides a canvas element at a world point: the key of the item drawn above it there, or null.</summary>
    public static string? CoverOf(HeadlessHost host, GameObject element, Vector2 at)
    {
        var items = host.Runtime.BuildDrawList().Items;
        var windows = items.Where(i => i.Kind == DrawKind.Mask).GroupBy(i => i.MaskGroup)
            .ToDictionary(g => g.Key, g => WorldRect.Of(g.First()));
        var graphics = element.GetComponentsInChildren<Graphic>().Where(g => g.Enabled).ToArray();
        var piece = new Piece(element, WorldRect.Of(element), null, at,
            graphics.Select(g => WorldRect.Of(g.GameObject)).ToArray(), graphics.Select(KeyOf).ToArray());
        return Cover(items, windows, piece, at) is { } cover ? cover.Key ?? "a solid box" : null;
    }

    /// <summary>
    /// The pictures of the scene drawn under the first item of an art key where it clearly draws: the wall (a
    /// scene's backdrop), the sparkles and the hint hand left out. Throws when nothing draws the key.
    /// </summary>
    public static IEnumerable<string> Beneath(HeadlessHost host, string key)
    {
        var items = host.Runtime.BuildDrawList().Items;
        var at = Enumerable.Range(0, items.Count).FirstOrDefault(i => items[i].Key == key, -1);
        if (at < 0) throw new InvalidOperationException($"nothing draws {key}");
        var box = WorldRect.Drawn(items[at]);
        return items.Take(at)
            .Where(i => i.Kind == DrawKind.Sprite && i.Key is { } k && !k.EndsWith("/bg", StringComparison.Ordinal) &&
                !Overlays.Any(k.StartsWith) && WorldRect.Drawn(i).Overlaps(box))
            .Select(i => i.Key!).Distinct().ToArray();
    }

    private sealed record Piece(GameObject Go, WorldRect Box, WorldRect? Window, Vector2? Finger, WorldRect[] Own, string?[] Keys);

    /// <summary>The buttons a touch can press and the world pieces whose touch box is on.</summary>
    private static IEnumerable<Piece> Pieces(HeadlessHost host)
    {
        host.Runtime.MakeCurrent();
        {
            foreach (var button in Object.FindObjectsOfType<Button>())
            {
                if (!button.Enabled || !button.Interactable || !button.GameObject.ActiveInHierarchy) continue;
                var graphics = button.GetComponentsInChildren<Graphic>().Where(g => g.Enabled).ToArray();
                if (!graphics.Any(g => g.RaycastTarget)) continue;
                var window = button.GetComponentInParent<RectMask2D>() is { } mask
                    ? WorldRect.Of(mask.GameObject) : (WorldRect?)null;
                yield return new Piece(button.GameObject, WorldRect.Of(button.GameObject), window, null,
                    graphics.Select(g => WorldRect.Of(g.GameObject)).ToArray(), graphics.Select(KeyOf).ToArray());
            }
            foreach (var box in Object.FindObjectsOfType<BoxCollider2D>())
            {
                var go = box.GameObject;
                if (!box.Enabled || !go.ActiveInHierarchy || go.GetComponent<level3DragTool>() is null) continue;
                var scale = new Vector2(go.Transform.LossyScale.X, go.Transform.LossyScale.Y);
                var at = CarePlay.Xy(go) + box.Offset * scale;
                var size = box.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                var touch = new WorldRect(at.X - size.X / 2f, at.Y - size.Y / 2f, at.X + size.X / 2f, at.Y + size.Y / 2f);
                var renderers = go.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.Sprite is not null).ToArray();
                var own = renderers.Select(BoxOf).ToArray();
                var whole = go.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null } picture
                    ? Union(touch, BoxOf(picture)) : touch;
                yield return new Piece(go, whole, null, at, own, renderers.Select(r => r.Sprite!.Key).ToArray());
            }
        }
    }

    /// <summary>The topmost item drawn after the piece that hides it at the finger, or null.</summary>
    private static DrawItem? Cover(IReadOnlyList<DrawItem> items, Dictionary<int, WorldRect> windows, Piece piece, Vector2 finger)
    {
        bool IsOwn(DrawItem item) =>
            piece.Keys.Contains(item.Key) && piece.Own.Any(o => o.Shrunk(-Slack).Holds(WorldRect.Of(item)));
        var first = -1;
        for (var i = 0; i < items.Count && first < 0; i++)
            if (IsOwn(items[i])) first = i;
        if (first < 0) return null; // drawn nowhere: another check sees it missing
        for (var i = items.Count - 1; i > first; i--)
        {
            var item = items[i];
            if (item.Kind is not (DrawKind.Sprite or DrawKind.Rect) || IsOwn(item)) continue;
            if (item.Key is { } key && Overlays.Any(key.StartsWith)) continue;
            if (item.Mask == SpriteMaskInteraction.VisibleInsideMask && windows.TryGetValue(item.MaskGroup, out var window) &&
                !Contains(window, finger)) continue;
            if (Opacity(item, finger) >= Hiding) return item;
        }
        return null;
    }

    /// <summary>How opaque an item is at a world point: its colour's alpha times its picture's there.</summary>
    private static float Opacity(DrawItem item, Vector2 world)
    {
        if (!Matrix3x2.Invert(item.World, out var toItem)) return 0f;
        var local = Vector2.Transform(world, toItem);
        var min = -item.Pivot * item.Size;
        var uv = (local - min) / item.Size;
        if (uv.X < 0f || uv.Y < 0f || uv.X > 1f || uv.Y > 1f) return 0f;
        if (item.Kind == DrawKind.Rect || item.Key is null) return item.Color.A;
        if (item.FlipX) uv.X = 1f - uv.X;
        if (item.FlipY) uv.Y = 1f - uv.Y;
        var u = item.UvMin.X + uv.X * (item.UvMax.X - item.UvMin.X);
        var v = item.UvMin.Y + uv.Y * (item.UvMax.Y - item.UvMin.Y);
        var art = ArtPixels.Of(item.Key);
        return item.Color.A * art.AlphaAt((int)(u * art.Width), (int)((1f - v) * art.Height));
    }

    private static IEnumerable<(string Key, WorldRect Box)> MarksOn(GameObject button) =>
        button.GetComponentsInChildren<Image>().Where(i => i.Enabled && i.Sprite is { } s && Marks.Contains(s.Key))
            .Select(i => (i.Sprite!.Key, WorldRect.Of(i.GameObject)));

    private static string? KeyOf(Graphic g) => g is Image image ? image.Sprite?.Key : null;

    private static WorldRect BoxOf(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        return WorldRect.Of(new DrawItem { World = r.Transform.WorldMatrix, Size = sprite.Size, Pivot = sprite.Pivot });
    }

    private static bool Near(WorldRect a, WorldRect b) =>
        MathF.Abs(a.MinX - b.MinX) < 0.05f && MathF.Abs(a.MinY - b.MinY) < 0.05f &&
        MathF.Abs(a.MaxX - b.MaxX) < 0.05f && MathF.Abs(a.MaxY - b.MaxY) < 0.05f;

    private static bool Contains(WorldRect r, Vector2 p) => p.X >= r.MinX && p.X <= r.MaxX && p.Y >= r.MinY && p.Y <= r.MaxY;

    private static float Area(WorldRect r) => MathF.Max(0f, r.Width) * MathF.Max(0f, r.MaxY - r.MinY);

    private static WorldRect Union(WorldRect a, WorldRect b) =>
        new(MathF.Min(a.MinX, b.MinX), MathF.Min(a.MinY, b.MinY), MathF.Max(a.MaxX, b.MaxX), MathF.Max(a.MaxY, b.MaxY));

    private static WorldRect Clip(WorldRect a, WorldRect b) =>
        new(MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinY, b.MinY), MathF.Min(a.MaxX, b.MaxX), MathF.Min(a.MaxY, b.MaxY));

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;
}
