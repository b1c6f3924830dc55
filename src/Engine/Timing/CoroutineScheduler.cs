using System.Collections;

namespace Quorvane.Engine;

/// <summary>Runs timed sequences: each step runs to its next yield, then waits for what it yielded.</summary>
internal sealed class CoroutineScheduler
{
    private const double TimeEpsilon = 1e-6;
    private readonly GameRuntime _runtime;
    private readonly List<Coroutine> _running = new();

    public CoroutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine, string? name)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Coroutine '{name ?? routine.GetType().Name}' couldn't be started because " +
                        $"the game object '{owner.Name}' is inactive.");
            return null;
        }
        var co = new Coroutine(owner, routine, name);
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Behaviour owner, string name)
    {
        foreach (var co in _running.ToArray())
            if (co.Owner == owner && co.Name == name) Finish(co);
    }

    public void Stop(Coroutine co) => Finish(co);

    public void StopAll(Behaviour owner)
    {
        if (_running.Count == 0) return;
        foreach (var co in _running.ToArray())
            if (co.Owner == owner) Finish(co);
    }

    public void StopEverything()
    {
        foreach (var co in _running.ToArray()) Finish(co);
    }

    /// <summary>After Update: sequences waiting a frame, some frames or some seconds.</summary>
    public void ResumeAfterUpdate()
    {
        if (_running.Count == 0) return;
        var frame = _runtime.Clock.FrameCount;
        var time = _runtime.Clock.Time;
        var real = _runtime.Clock.UnscaledTime;
        foreach (var co in _running.ToArray())
        {
            if (co.IsDone) continue;
            var ready = co.Wait switch
            {
                Coroutine.WaitKind.Frame => frame >= co.ResumeFrame,
                Coroutine.WaitKind.Seconds => time + TimeEpsilon >= co.ResumeAt && frame >= co.ResumeFrame,
                Coroutine.WaitKind.RealSeconds => real + TimeEpsilon >= co.ResumeAt && frame >= co.ResumeFrame,
                Coroutine.WaitKind.Routine => co.WaitingOn!.IsDone,
                _ => false,
            };
            if (ready) Advance(co);
        }
    }

    public void ResumeAt(Coroutine.WaitKind kind)
    {
        if (_running.Count == 0) return;
        foreach (var co in _running.ToArray())
            if (!co.IsDone && co.Wait == kind) Advance(co);
    }

    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Finish(co);
                _runtime.ReportException(ex, co.Owner);
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) Finish(co);
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            Park(co, top.Current);
            return;
        }
    }

    private void Park(Coroutine co, object? yielded)
    {
        var clock = _runtime.Clock;
        co.ResumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = Coroutine.WaitKind.Seconds;
                co.ResumeAt = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = Coroutine.WaitKind.RealSeconds;
                co.ResumeAt = clock.UnscaledTime + w.Seconds;
                break;
            case WaitForFrames w:
                co.Wait = Coroutine.WaitKind.Frame;
                co.ResumeFrame = clock.FrameCount + w.Frames;
                break;
            case WaitForEndOfFrame:
                co.Wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.Wait = Coroutine.WaitKind.FixedUpdate;
                break;
            case Coroutine other:
                co.Wait = Coroutine.WaitKind.Routine;
                co.WaitingOn = other;
                break;
            default:
                co.Wait = Coroutine.WaitKind.Frame;
                break;
        }
    }

    private void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        _running.Remove(co);
    }
}
