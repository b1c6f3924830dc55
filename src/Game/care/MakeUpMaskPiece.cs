namespace Quorvane.Game;

/// <summary>
/// A mask piece of the make-up board: when the brush's tip first touches it while it can be rubbed (its circle
/// collider on), it tells the controller once. A brush gliding home after it was let go rubs nothing.
/// </summary>
public sealed class MakeUpMaskPiece : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != CareNames.BrushTip || !IsAlive(level3.instance)) return;
        if (GetComponent<CircleCollider2D>() is not { Enabled: true }) return;
        if (other.GameObject.GetComponentInParent<level3DragTool>() is { isDone: true }) return;
        level3.instance!.brushRub(GameObject);
    }
}
