/*
 * Moves the object's x each frame by speed, frame time and direction, keeping y and z, and redraws
 * a limit and the speed once that limit is passed.
 */
namespace Quorvane.Game;

/// <summary>The water surface drifts slowly sideways, turning at a new point and a new speed each time.</summary>
public sealed class MxWater : Behaviour
{
    [NonSerialized] public int m_dir = 1;
    [NonSerialized] public float m_speed = 0.5f;
    [NonSerialized] public float m_newX;
    [NonSerialized] public float m_minX = -0.5f;
    [NonSerialized] public float m_maxX = 0.5f;
    [NonSerialized] public Vector3 m_vecMove;

    protected override void Update()
    {
        var position = Transform.Position;
        m_newX = position.X + m_speed * Time.DeltaTime * m_dir;
        if (m_newX < m_minX)
        {
            // The direction is set, not flipped: if the redrawn limit lies to the right of the
            // position, the next frame still heads right.
            m_dir = 1;
            m_minX = Random.Range(-1.0f, -0.5f);
            m_speed = Random.Range(0.5f, 1.0f);
        }
        else if (m_newX > m_maxX)
        {
            m_dir = -1;
            m_maxX = Random.Range(0.5f, 1.0f);
            m_speed = Random.Range(0.5f, 1.0f);
        }
        m_vecMove = new Vector3(m_newX, position.Y, position.Z);
        Transform.Position = m_vecMove;
    }
}
