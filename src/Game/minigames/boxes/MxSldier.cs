/*
 * Places the handle and the linked object from one clamped x: OnMouseDrag converts the pointer to
 * a world x and passes it to SetThumbPosition, which MxUIMgr also calls to reset the slider.
 */
namespace Quorvane.Game;

/// <summary>The title screen's slider: dragging its handle from −2 to 2 scrolls the linked object from x 0 to −4.</summary>
public sealed class MxSldier : Behaviour
{
    private const float Reach = 2f;

    public GameObject thumb = null!;
    public GameObject linked = null!;
    [NonSerialized] public float m_thumbPosX;
    [NonSerialized] public Vector3 m_mousePos;
    [NonSerialized] public Vector3 m_thumbPos;
    [NonSerialized] public Vector3 m_linkedPos;

    protected override void OnMouseDrag()
    {
        if (Camera.Main is not { } camera) return;
        m_mousePos = Input.MousePosition;
        SetThumbPosition(camera.ScreenToWorldPoint(m_mousePos).X);
    }

    public void SetThumbPosition(float p_pos)
    {
        m_thumbPosX = Math.Clamp(p_pos, -Reach, Reach);
        var t = thumb.Transform.Position;
        m_thumbPos = new Vector3(m_thumbPosX, t.Y, t.Z);
        thumb.Transform.Position = m_thumbPos;
        var l = linked.Transform.Position;
        // Adding Reach shifts the range −2 to 2 up to 0 to 4 before the sign turns: a thumb at 0.5
        // puts the linked object at −2.5.
        m_linkedPos = new Vector3(-(m_thumbPosX + Reach), l.Y, l.Z);
        linked.Transform.Position = m_linkedPos;
    }
}
