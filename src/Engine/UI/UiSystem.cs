using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The user interface's share of each frame: canvases follow the camera, grids and scroll views settle, and the
/// pointer goes to the topmost control under it. A button clicks when a touch that went down on it comes up on it;
/// a touch that travels across a scroll view drags it instead and clicks nothing.
/// </summary>
internal sealed class UiSystem
{
    /// <summary>Canvas units a touch may wander before it becomes a scroll.</summary>
    public const float DragThreshold = 12f;

    private static readonly Comparison<Canvas> InDrawOrder = static (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Transform.Root.GetSiblingIndex().CompareTo(b.Transform.Root.GetSiblingIndex());
    };

    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _hitOrder = new();

    private bool _pressing;
    private Button? _pressedButton;
    private ScrollRect? _pressedScroll;
    private Vector2 _pressWorld;
    private float _worldPerCanvasUnit;
    private bool _dragging;

    private GameObject? _hit;
    private int _hitLayer;

    public UiSystem(GameRuntime runtime) => _runtime = runtime;

    // Live components register themselves while enabled.
    public List<Canvas> Canvases { get; } = new();
    public List<GridLayoutGroup> Grids { get; } = new();
    public List<ScrollRect> ScrollRects { get; } = new();
    public List<EventSystem> EventSystems { get; } = new();

    /// <summary>The button held under the pointer, drawn pressed.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>This frame's press landed on the interface, and the world's colliders did not get it.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>Before touches are handled and before drawing: canvases on the camera, layouts current.</summary>
    public void Refresh()
    {
        var camera = Camera.MainIn(_runtime);
        for (var i = 0; i < Canvases.Count; i++)
            if (Canvases[i].IsRoot) Canvases[i].FollowCamera(camera);
        for (var i = 0; i < Grids.Count; i++) Grids[i].LayoutIfChanged();
        for (var i = 0; i < ScrollRects.Count; i++) ScrollRects[i].Refresh();
    }

    /// <summary>
    /// Handles this frame's pointer; true when a press landed on the interface, so world colliders don't take it.
    /// A UI object that carries a collider of its own lets the press through to the collider routing as well.
    /// </summary>
    public bool ProcessPointer()
    {
        Refresh();
        // A press on the game beneath a question neither clicks nor drags once the game is held.
        if (((Behaviour?)_pressedButton ?? _pressedScroll) is { } pressed && !_runtime.Hold.Runs(pressed)) EndPress();
        var input = _runtime.Input;
        var blocked = false;
        if (input.PointerDown) blocked = Press(input.PointerPosition);
        else if (input.PointerHeld) Hold(input.PointerPosition);
        if (input.PointerUp) Release(input.PointerPosition);
        PressTaken = blocked;
        return blocked;
    }

    public void OnSceneUnloaded() => EndPress();

    private bool Press(Vector2 screen)
    {
        EndPress();
        var camera = Camera.MainIn(_runtime);
        if (camera is null) return false;
        var world = ToWorld(camera, screen);
        var hit = Raycast(world);
        if (hit is null) return false;
        _pressing = true;
        _pressWorld = world;
        _worldPerCanvasUnit = Canvas.ScaleFor(camera);
        var button = Handler<Button>(hit);
        _pressedButton = button is not null && button.IsInteractable() ? button : null;
        _pressedScroll = Handler<ScrollRect>(hit);
        PressedButton = _pressedButton;
        return !CarriesCollider(hit);
    }

    private void Hold(Vector2 screen)
    {
        var camera = Camera.MainIn(_runtime);
        if (!_pressing || camera is null) return;
        var world = ToWorld(camera, screen);
        if (!_dragging && Object.IsAlive(_pressedScroll) &&
            Vector2.Distance(world, _pressWorld) > DragThreshold * _worldPerCanvasUnit)
        {
            _dragging = true;
            _pressedScroll!.BeginDrag(_pressWorld);
        }
        if (_dragging && Object.IsAlive(_pressedScroll)) _pressedScroll!.DragTo(world);
        PressedButton = !_dragging && Object.IsAlive(_pressedButton) && IsOver(_pressedButton!, world) ? _pressedButton : null;
    }

    private void Release(Vector2 screen)
    {
        var button = _dragging ? null : _pressedButton;
        EndPress();
        var camera = Camera.MainIn(_runtime);
        if (button is null || camera is null || !Object.IsAlive(button) || !button.IsInteractable()) return;
        if (IsOver(button, ToWorld(camera, screen))) Click(button);
    }

    private void Click(Button button)
    {
        EventSystem.Current?.SetSelectedGameObject(button.GameObject);
        _runtime.Guard(button, button.OnClick.Invoke);
    }

    private void EndPress()
    {
        _pressing = false;
        _dragging = false;
        _pressedButton = null;
        _pressedScroll = null;
        PressedButton = null;
    }

    private bool IsOver(Button button, Vector2 world) => Raycast(world) is { } hit && Handler<Button>(hit) == button;

    private static Vector2 ToWorld(Camera camera, Vector2 screen)
    {
        var p = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The topmost raycast target under the point: highest canvas order, then last in hierarchy order.</summary>
    private GameObject? Raycast(Vector2 world)
    {
        _hit = null;
        _hitLayer = int.MinValue;
        _hitOrder.Clear();
        for (var i = 0; i < Canvases.Count; i++)
            if (Canvases[i].IsRoot) _hitOrder.Add(Canvases[i]);
        _hitOrder.Sort(InDrawOrder);
        for (var i = 0; i < _hitOrder.Count; i++) Visit(_hitOrder[i].GameObject, world, _hitOrder[i].Layer, blocks: true);
        _hitOrder.Clear();
        return _hit;
    }

    private void Visit(GameObject go, Vector2 world, int layer, bool blocks)
    {
        if (!go.ActiveSelf) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group:
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case Canvas canvas:
                    if (!canvas.Live) return;
                    layer = canvas.Layer;
                    break;
                case RectMask2D { Live: true } mask when !mask.Contains(world):
                    return;
            }
        }
        if (blocks && layer >= _hitLayer)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Live: true, RaycastTarget: true } graphic) continue;
                if (graphic.GetComponent<RectTransform>()?.ContainsWorld(world) != true) continue;
                _hit = go;
                _hitLayer = layer;
                break;
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).GameObject, world, layer, blocks);
    }

    /// <summary>The nearest live component of that kind on the hit object or above it.</summary>
    private static T? Handler<T>(GameObject hit) where T : Behaviour
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T { Live: true } handler) return handler;
        }
        return null;
    }

    private static bool CarriesCollider(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider2D { Enabled: true }) return true;
                if (components[i] is Canvas) return false;
            }
        }
        return false;
    }
}
