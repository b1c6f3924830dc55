namespace Quorvane.Engine;

internal enum ContactEventKind
{
    /// <summary>A trigger pair found touching: each side hears an enter until it was told one, then stays.</summary>
    TriggerTouch,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
