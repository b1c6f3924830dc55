namespace Quorvane.Game;

/// <summary>The switches of a tool or target that the activities and the drag tool turn on and off.</summary>
internal static class ToolSwitches
{
    public static void SetCollider(GameObject obj, bool on)
    {
        var box = obj.GetComponent<BoxCollider2D>();
        if (box is not null) box.Enabled = on;
    }

    /// <summary>The middle of the object's touch box, in the world; its position when it has none.</summary>
    public static Vector3 BoxCentre(GameObject obj)
    {
        var box = obj.GetComponent<BoxCollider2D>();
        if (box is null) return obj.Transform.Position;
        var p = obj.Transform.TransformPoint(new Vector3(box.Offset.X, box.Offset.Y, 0f));
        return p with { Z = obj.Transform.Position.Z };
    }

    public static void SetPulse(GameObject obj, bool on)
    {
        var pulse = obj.GetComponent<ScaleHelper2>();
        if (pulse is not null) pulse.Enabled = on;
    }

    public static void SetStopped(GameObject tool, bool stopped)
    {
        var drag = tool.GetComponent<level3DragTool>();
        if (drag is not null) drag.isStop = stopped;
    }

    /// <summary>An enabled tool: its collider on, its pulse on, free to drag.</summary>
    public static void Enable(GameObject tool)
    {
        SetCollider(tool, true);
        SetPulse(tool, true);
        SetStopped(tool, false);
    }

    /// <summary>The towel shows its folded picture, or the open one of its first child while it rubs.</summary>
    public static void ShowHeldPicture(GameObject tool, bool held)
    {
        var own = tool.GetComponent<SpriteRenderer>();
        if (own is not null) own.Enabled = !held;
        var second = CareParts.TowelOpen(tool).GetComponent<SpriteRenderer>();
        if (second is not null) second.Enabled = held;
    }

    /// <summary>Chooses a clip of the hint hand's tapping finger (its first child), and plays it if asked.</summary>
    public static void SetHandClip(GameObject hand, string clip, bool play)
    {
        if (CareParts.HandFinger(hand) is not { } animation) return;
        animation.Clip = animation.GetClip(clip) ?? animation.Clip;
        if (play) animation.Play();
    }
}
