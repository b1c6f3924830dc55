using System.Collections;

namespace Quorvane.Engine;

/// <summary>Runs timed sequences: each step runs to its next yield, then waits for what it yielded.</summary>
internal sealed class CoroutineScheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: a wait due at 1.0 resumes at 0.9999995 instead of a
    /// frame late.
    /// </summary>
    private const double TimeEpsilon = 1e-6;
    private const int MaxSpareLists = 64; // enough for the owners that come and go each frame
    private readonly GameRuntime _runtime;
    // Start order. Finished sequences stay in place, marked done, until a sweep, so a pass can walk by index.
    private readonly List<Coroutine> _running = new();
    // Per owner, so stopping one behaviour's sequences doesn't scan everyone's (scene unloads stop thousands).
    private readonly Dictionary<Behaviour, List<Coroutine>> _byOwner = new();
    private readonly Stack<List<Coroutine>> _spareLists = new();
    private int _finishedInList;
    /// <summary>
    /// A depth, not a flag, so only the outermost pass sweeps; removing entries earlier would shift
    /// the indexes a pass is walking.
    /// </summary>
    private int _passDepth;

    public CoroutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count - _finishedInList;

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
        if (!_byOwner.TryGetValue(owner, out var owned))
        {
            owned = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Coroutine>();
            _byOwner.Add(owner, owned);
        }
        owned.Add(co);
        // Runs to the first yield before Start returns, so the result may already be done. It is
        // registered first so that a stop call made inside this first stretch finds it.
        Advance(co);
        return co;
    }

    public void Stop(Behaviour owner, string name)
    {
        if (!_byOwner.TryGetValue(owner, out var owned)) return;
        // Backwards: Finish takes each one out of this list, and only the last removal can empty it.
        for (var i = owned.Count - 1; i >= 0; i--)
            if (owned[i].Name == name) Finish(owned[i]);
    }

    public void Stop(Coroutine co) => Finish(co);

    public void StopAll(Behaviour owner)
    {
        if (!_byOwner.Remove(owner, out var owned)) return;
        // The owner's list holds unfinished sequences only, because Finish removes each one it
        // ends, so its whole length can be added to the finished count.
        foreach (var co in owned) co.IsDone = true;
        _finishedInList += owned.Count;
        Recycle(owned);
        SweepIfIdle();
    }

    /// <summary>Moves the frame and real-time waits of the chosen sequences later, as if those frames had not been.</summary>
    public void Postpone(Func<Coroutine, bool> which, long frames, double realSeconds)
    {
        foreach (var co in _running)
        {
            if (co.IsDone || !which(co)) continue;
            co.ResumeFrame += frames;
            if (co.Wait == Coroutine.WaitKind.RealSeconds) co.ResumeAt += realSeconds;
        }
    }

    /// <summary>After Update: sequences waiting a frame, some frames or some seconds.</summary>
    public void ResumeAfterUpdate()
    {
        if (Count == 0) return;
        var frame = _runtime.Clock.FrameCount;
        var time = _runtime.Clock.Time;
        var real = _runtime.Clock.UnscaledTime;
        _passDepth++;
        try
        {
            // Sequences started during the pass land past `end`: their first resume is next pass.
            for (int i = 0, end = _running.Count; i < end; i++)
            {
                var co = _running[i];
                if (co.IsDone || !_runtime.Hold.Runs(co.Owner)) continue;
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
        finally
        {
            EndPass();
        }
    }

    public void ResumeAt(Coroutine.WaitKind kind)
    {
        if (Count == 0) return;
        _passDepth++;
        try
        {
            for (int i = 0, end = _running.Count; i < end; i++)
            {
                var co = _running[i];
                if (!co.IsDone && co.Wait == kind && _runtime.Hold.Runs(co.Owner)) Advance(co);
            }
        }
        finally
        {
            EndPass();
        }
    }

    private void Advance(Coroutine co)
    {
        // The sequence can be stopped by its own code during MoveNext, so the done mark is tested
        // again before each further step.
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
                // An exception in a nested enumerator ends the whole sequence. Finish comes first
                // because ReportException may throw.
                Finish(co);
                _runtime.ReportException(ex, co.Owner);
                return;
            }
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) Finish(co);
                // The enclosing enumerator goes on at once, so the end of a nested one costs no
                // frame.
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
        // Set for all kinds: a sequence parked in frame 10 gets 11, and WaitForFrames replaces it,
        // with 3 giving 13.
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
            // Null and unrecognised values wait one frame, including the null that a refused Start
            // returns.
            default:
                co.Wait = Coroutine.WaitKind.Frame;
                break;
        }
    }

    private void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        if (!_byOwner.TryGetValue(co.Owner, out var owned) || !owned.Remove(co)) return; // started by another runtime
        _finishedInList++;
        if (owned.Count == 0)
        {
            _byOwner.Remove(co.Owner);
            Recycle(owned);
        }
        SweepIfIdle();
    }

    private void Recycle(List<Coroutine> owned)
    {
        if (_spareLists.Count == MaxSpareLists) return;
        // Start reuses spare lists as they are, so they must go back empty.
        owned.Clear();
        _spareLists.Push(owned);
    }

    private void EndPass()
    {
        if (--_passDepth == 0 && _finishedInList > 0) Sweep();
    }

    // Outside a pass, sweep once half the list is finished: stopping n sequences costs O(n) overall.
    private void SweepIfIdle()
    {
        // With 10 entries the fifth finish leaves the list alone and the sixth sweeps it, as 12 >
        // 10.
        if (_passDepth == 0 && _finishedInList * 2 > _running.Count) Sweep();
    }

    private void Sweep()
    {
        _running.RemoveAll(static co => co.IsDone);
        _finishedInList = 0;
    }
}
