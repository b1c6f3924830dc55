namespace Quorvane.Desktop.Input;

/// <summary>
/// Gives the game one pointer state a frame without losing a press or a release: they queue in the order they
/// happened, each at the position where it happened, and the game takes one a frame, so a click shorter than a
/// frame is a press in one frame and its release in the next. The display server's own events say what happened
/// when there are any; otherwise the window library's state does (it misses presses shorter than a frame).
/// The server's back key takes its place in the queue too: a press after it reaches the game in a later frame than
/// the key, so it lands on what the key opened (the exit question) even when both came within one frame.
/// </summary>
internal sealed class PointerQueue
{
    private readonly Queue<PointerEdge> _edges = new();
    private bool _queuedHeld;
    private bool _held;
    private bool _libraryHeld;
    private Vector2 _pointer;

    /// <summary>
    /// Takes one frame's input: the display server's events since the last frame (empty where there is no such
    /// source), then where the window library puts the pointer now and whether it holds it down.
    /// </summary>
    /// <param name="events">The server's presses, releases and moves in their order.</param>
    /// <param name="pressesCount">False when the window had no focus or the pointer was elsewhere: presses then belong to another window.</param>
    /// <param name="keysCount">False when the window had no focus: keys then belong to another window.</param>
    /// <param name="pointer">The library's pointer position now, window pixels.</param>
    /// <param name="held">The library's word on whether the button or a finger is down now.</param>
    public void Add(IReadOnlyList<RawPointerEvent> events, bool pressesCount, bool keysCount, Vector2 pointer, bool held)
    {
        var at = _pointer; // where the last frame left it, until a motion says otherwise
        Vector2? pressedAt = null;
        var sawEdge = false;
        for (var i = 0; i < events.Count; i++)
        {
            switch (events[i].Kind)
            {
                case RawPointerEventKind.Motion:
                    at = events[i].Position;
                    break;
                case RawPointerEventKind.Press when pressesCount:
                    sawEdge = true;
                    if (Enqueue(true, at)) pressedAt = at;
                    break;
                case RawPointerEventKind.Release:
                    sawEdge = true;
                    // A press and release within one frame is a click where it went down. After a longer hold the
                    // server sends no moves while the window holds the pointer, so the first move after letting go,
                    // or else where the pointer is now, is the best word on where it was let go.
                    Enqueue(false, pressedAt ?? FirstMotionAfter(events, i) ?? pointer);
                    pressedAt = null;
                    break;
                case RawPointerEventKind.BackKey when keysCount:
                    HearsBackKey = true;
                    _edges.Enqueue(new PointerEdge(false, at, BackKey: true));
                    break;
            }
        }
        // The server's events come before the library's, so they already hold whatever the library saw.
        if (!sawEdge && held != _libraryHeld) Enqueue(held, pointer);
        _libraryHeld = held;
        _pointer = pointer;
    }

    /// <summary>True once the server has sent a back key: from then on the back key comes from here, in its order.</summary>
    public bool HearsBackKey { get; private set; }

    /// <summary>
    /// This frame's pointer for the game: the oldest waiting edge, or the pointer where it is now; or, when the back
    /// key is next in the queue, the pointer as it stands and the key.
    /// </summary>
    public (Vector2 Position, bool Held, bool BackKey) Next()
    {
        if (!_edges.TryDequeue(out var edge)) return (_pointer, _held, false);
        if (edge.BackKey) return (edge.Position, _held, true); // the button stays as it was
        _held = edge.Down;
        return (edge.Position, edge.Down, false);
    }

    /// <summary>Queues an edge that changes the state; a repeat of the state (the same edge seen twice) is dropped.</summary>
    private bool Enqueue(bool down, Vector2 at)
    {
        if (down == _queuedHeld) return false;
        _edges.Enqueue(new PointerEdge(down, at));
        _queuedHeld = down;
        return true;
    }

    private static Vector2? FirstMotionAfter(IReadOnlyList<RawPointerEvent> events, int index)
    {
        for (var i = index + 1; i < events.Count; i++)
            if (events[i].Kind == RawPointerEventKind.Motion) return events[i].Position;
        return null;
    }
}
