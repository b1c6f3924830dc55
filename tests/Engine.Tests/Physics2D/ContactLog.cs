/*
 * Turns trigger and collision messages into text of the form "moment name", so tests can compare
 * order and counts as plain strings; collisions are also kept whole for their normals and
 * velocities.
 */
namespace Quorvane.Engine.Tests.Physics;

/// <summary>Writes down every contact moment its object is told of, with the other object's name.</summary>
internal sealed class ContactLog : Behaviour
{
    [NonSerialized] public readonly List<string> Events = new();
    [NonSerialized] public readonly List<Collision2D> Collisions = new();

    /// <summary>
    /// The added space makes the moment match as a whole word, not as the start of a longer one.
    /// </summary>
    public int Count(string moment) => Events.Count(e => e.StartsWith(moment + " ", StringComparison.Ordinal));

    protected internal override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerStay2D(Collider2D other) => Events.Add("stay " + other.Name);
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("collision " + collision.GameObject.Name);
        Collisions.Add(collision);
    }
}
