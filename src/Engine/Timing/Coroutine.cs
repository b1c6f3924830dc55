/*
 * Holds one sequence's state between resumes: CoroutineScheduler sets its wait condition at each
 * yield and tests it on later passes.
 */
using System.Collections;

namespace Quorvane.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal string? Name { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal WaitKind Wait { get; set; }
    /// <summary>
    /// Compared with Clock.Time or Clock.UnscaledTime, depending on Wait; left stale by the untimed
    /// kinds.
    /// </summary>
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Coroutine? WaitingOn { get; set; }

    public bool IsDone { get; internal set; }

    internal enum WaitKind { Frame, Seconds, RealSeconds, EndOfFrame, FixedUpdate, Routine }
}
