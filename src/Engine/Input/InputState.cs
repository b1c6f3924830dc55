using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The pointer (mouse and touch alike) and keys as the host reports them, with this frame's edges.
/// Screen coordinates are window pixels from the top-left corner, y down.
/// </summary>
public sealed class InputState
{
    private bool _rawHeld;
    private Vector2 _rawPosition;
    private bool _wasHeld;
    private readonly HashSet<KeyCode> _rawKeysDown = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _rawKeysHeld = new();
    private readonly HashSet<KeyCode> _keysHeld = new();
    private bool _rawAnyKeyHeld;
    private bool _rawPressedAndReleased;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }

    /// <summary>Host side: where the pointer is and whether it is pressed.</summary>
    public void SetPointer(Vector2 screenPosition, bool held)
    {
        _rawPosition = screenPosition;
        if (_rawHeld && !held && !_wasHeld) _rawPressedAndReleased = true; // a press shorter than a frame
        _rawHeld = held;
    }

    /// <summary>Host side: a key went down since the last frame.</summary>
    public void PressKey(KeyCode key) => _rawKeysDown.Add(key);

    /// <summary>Host side: whether a key is held down now.</summary>
    public void SetKey(KeyCode key, bool held)
    {
        if (held) _rawKeysHeld.Add(key);
        else _rawKeysHeld.Remove(key);
    }

    /// <summary>Host side: whether any key at all is held down now, those the game has no name for included.</summary>
    public void SetAnyKeyHeld(bool held) => _rawAnyKeyHeld = held;

    /// <summary>Some key is held, or went down since the last frame.</summary>
    public bool AnyKey { get; private set; }

    public bool GetKeyDown(KeyCode key) => _keysDown.Contains(key);

    public bool GetKey(KeyCode key) => _keysHeld.Contains(key);

    internal void BeginFrame()
    {
        PointerPosition = _rawPosition;
        var held = _rawHeld || _rawPressedAndReleased;
        PointerDown = held && !_wasHeld;
        PointerUp = !held && _wasHeld;
        PointerHeld = held;
        _wasHeld = held;
        if (_rawPressedAndReleased)
        {
            _rawPressedAndReleased = false;
            _rawHeld = false;
        }
        AnyKey = _rawAnyKeyHeld || _rawKeysDown.Count > 0 || _rawKeysHeld.Count > 0;
        _keysDown.Clear();
        _keysDown.UnionWith(_rawKeysDown);
        _rawKeysDown.Clear();
        _keysHeld.Clear();
        _keysHeld.UnionWith(_rawKeysHeld);
    }
}
