namespace Quorvane.Game;

/// <summary>Where the hint hand stands, how it is turned and which clip its finger plays: a hint to show again.</summary>
public sealed record HandPose(Vector3 Position, Vector3 Angles, string Clip)
{
    /// <summary>Where the hint hand's fingertip is, from the hand's position, at rest and upright.</summary>
    public static readonly Vector3 FingertipFromHand = new(0.4f, -0.4f, 0f);

    /// <summary>The hand's position that puts its fingertip on <paramref name="point"/>.</summary>
    public static Vector3 PointingAt(Vector3 point) => point - FingertipFromHand;

    /// <summary>The hint the hand shows now; none while it is hidden.</summary>
    public static HandPose? Of(GameObject hand)
    {
        if (!hand.ActiveSelf) return null;
        var clip = CareParts.HandFinger(hand)?.Clip?.Name ?? CareNames.HandTap;
        return new HandPose(hand.Transform.Position, hand.Transform.EulerAngles, clip);
    }

    public void Show(GameObject hand)
    {
        hand.Transform.Position = Position;
        hand.Transform.EulerAngles = Angles;
        hand.SetActive(true);
        ToolSwitches.SetHandClip(hand, Clip, play: true);
    }
}
