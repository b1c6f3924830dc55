namespace Quorvane.Content;

/// <summary>Tools and targets of the care activities: trigger boxes, the drag tool and the pulse.</summary>
internal static class ToolKit
{
    public static BoxCollider2D Trigger(GameObject go, Vector2 size, bool enabled, Vector2? offset = null)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        if (offset is { } o) box.Offset = o;
        box.Enabled = enabled;
        return box;
    }

    /// <summary>A tool waiting for its turn: collider off, pulse off, stopped.</summary>
    public static GameObject Tool(GameObject go, Vector2 size, float pulse = 1.1f)
    {
        Trigger(go, size, enabled: false);
        go.Add<level3DragTool>(t => t.isStop = true);
        UiKit.Pulse(go, pulse, 0.5f, enabled: false);
        return go;
    }

    /// <summary>A target: a box the held tool arms while it is held.</summary>
    public static GameObject Target(string name, Vector3 position, Vector2 size, Transform? parent = null)
    {
        var go = SceneKit.Empty(name, position, parent);
        Trigger(go, size, enabled: false);
        return go;
    }

    /// <summary>
    /// The hint hand. The activities put it up and to the left of what it points at, so the picture hangs
    /// down and to the right of the hand's position, its fingertip on the thing itself.
    /// </summary>
    public static GameObject HintHand(int order)
    {
        const float scale = 0.8f;
        var hand = new GameObject("handIndi");
        // The glove's fingertip is (-0.40, +0.54) from its picture's centre.
        var tip = HandPose.FingertipFromHand + new Vector3(0.40f * scale, -0.54f * scale, 0f);
        var picture = SceneKit.Picture("hand", "ui/hand", tip, order, hand.Transform);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var tap = new AnimationClip(CareNames.HandTap, AnimationWrapMode.Loop)
            .Add(new FloatCurve("", AnimatedProperty.PositionX, (0f, tip.X), (0.35f, tip.X + 0.16f), (0.8f, tip.X))
            { Interpolation = CurveInterpolation.Smooth })
            .Add(new FloatCurve("", AnimatedProperty.PositionY, (0f, tip.Y), (0.35f, tip.Y - 0.22f), (0.8f, tip.Y))
            { Interpolation = CurveInterpolation.Smooth });
        var animation = picture.AddComponent<Animation>();
        animation.AddClip(tap);
        animation.PlayAutomatically = true;
        hand.SetActive(false);
        return hand;
    }
}
