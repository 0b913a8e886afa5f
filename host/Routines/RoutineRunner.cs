/*
 * Drives iterator-based routines by means of pooled records. Start takes a record, appends it to
 * the active list and steps it at once; Step advances the innermost iterator until it yields a
 * wait, which is stored in the record. RunFrame and RunEndOfFrame later step the records whose
 * wait is over. Finish empties the record's slot and returns it to the pool, and Compact closes
 * the emptied slots. Compact moves records, so it must not be called while either of the two loops
 * is running.
 */
using System.Collections;

namespace Host;

/// <summary>
/// Runs the resumable routines of one engine. A routine's first step runs when it starts; after
/// that it is resumed at most once per frame after the updates (or at the end of the frame when it
/// waits for that). Yielding an IEnumerator runs it as a nested routine at once and resumes the
/// outer one when it ends. A routine that throws is logged and ends.
/// </summary>
internal sealed class RoutineRunner
{
    // Frame times are sums of doubles; a wait that lands on a frame boundary should not miss it.
    private const double Tolerance = 1e-6;

    private readonly EngineTime _time;
    /// <summary>
    /// In start order; null marks a finished routine, and a live record's Slot is its index here.
    /// </summary>
    private readonly List<Routine?> _active = [];
    private readonly Stack<Routine> _pool = new();
    /// <summary>
    /// Number of null entries in the active list.
    /// </summary>
    private int _holes;
    /// <summary>
    /// True while RunEndOfFrame is stepping; Step reads it to choose the frame an end-of-frame wait
    /// falls in.
    /// </summary>
    private bool _inEndOfFrame;

    public RoutineRunner(EngineTime time) => _time = time;

    public int Count => _active.Count - _holes;

    /// <summary>
    /// Refuses an owner that is destroyed or inactive with a warning and the none handle. Otherwise
    /// the code up to the first wait has already run when this returns.
    /// </summary>
    public RoutineHandle Start(ScriptComponent owner, string? name, IEnumerator steps)
    {
        var so = owner.SceneObject;
        if (owner.IsDestroyed || so.Destroying || !so.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{so.Name}' is inactive or destroyed.");
            return RoutineHandle.None;
        }

        var r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Running = true;
        r.Owner = owner;
        r.Name = name;
        r.Stack.Add(steps);
        r.Slot = _active.Count;
        _active.Add(r);
        owner.RoutineCount++;
        // Taken before the first step, which may already end the routine. Finish then raises the
        // generation, so this handle reads as done; a handle made afterwards would match the
        // record's next user.
        var handle = new RoutineHandle(r);
        Step(r);
        return handle;
    }

    public void Stop(ScriptComponent owner, RoutineHandle handle)
    {
        // Null for a stale or none handle, which makes stopping a finished routine harmless.
        var r = handle.Routine;
        if (r is not null && ReferenceEquals(r.Owner, owner))
        {
            Finish(r);
        }
    }

    public void StopNamed(ScriptComponent owner, string name)
    {
        // The owner's count spares a walk over the whole list when it has nothing running.
        if (owner.RoutineCount == 0)
        {
            return;
        }

        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r is not null && ReferenceEquals(r.Owner, owner) && r.Name == name)
            {
                Finish(r);
            }
        }
    }

    public void StopAll(ScriptComponent owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r is not null && ReferenceEquals(r.Owner, owner))
            {
                Finish(r);
            }
        }
    }

    public void RunFrame()
    {
        var frame = _time.FrameCount;
        // The count is fixed up front: routines started by a step are appended beyond it and have
        // already had their first step.
        for (int i = 0, n = _active.Count; i < n; i++)
        {
            var r = _active[i];
            // A routine started during the updates of frame 10 that yields null has LastStepFrame
            // 10, so it is passed over here and resumes in frame 11.
            if (r is null || r.LastStepFrame == frame || !IsReady(r))
            {
                continue;
            }

            Step(r);
        }
    }

    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        var frame = _time.FrameCount;
        for (int i = 0, n = _active.Count; i < n; i++)
        {
            var r = _active[i];
            // LastStepFrame is not looked at, so a routine stepped earlier in this frame can still
            // resume at its end.
            if (r is not null && r.Wait == WaitKind.EndOfFrame && r.ResumeFrame <= frame)
            {
                Step(r);
            }
        }

        _inEndOfFrame = false;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        // Keeps the order and renumbers the slots: A, null, B becomes A, B with B's Slot changed
        // from 2 to 1, and the one leftover entry is cut off.
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var r = _active[read];
            if (r is null)
            {
                continue;
            }

            r.Slot = write;
            _active[write++] = r;
        }

        _active.RemoveRange(write, _active.Count - write);
        _holes = 0;
    }

    private bool IsReady(Routine r)
    {
        switch (r.Wait)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.ScaledTime:
                return _time.Elapsed + Tolerance >= r.ResumeAt;
            case WaitKind.RealTime:
                return _time.RealtimeSinceStartup + Tolerance >= r.ResumeAt;
            case WaitKind.Waitable:
                // IsDone can run a caller's condition; if that throws, only this routine ends.
                try
                {
                    return r.Waitable!.IsDone;
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                    Finish(r);
                    return false;
                }

            // An end-of-frame wait lands here, as RunEndOfFrame alone resumes it.
            default:
                return false;
        }
    }

    private void Step(Routine r)
    {
        // A step may stop its own routine, and the record may be reused before MoveNext returns.
        // Running would then be true again, and only the changed generation shows that the record
        // belongs to another routine.
        var generation = r.Generation;
        r.LastStepFrame = _time.FrameCount;
        r.Waitable = null;
        while (true)
        {
            var top = r.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                if (r.Generation == generation && r.Running)
                {
                    Finish(r);
                }

                return;
            }

            if (r.Generation != generation || !r.Running)
            {
                // Stopped by its own step.
                return;
            }

            // An exhausted iterator is popped and the one that yielded it goes on in the same
            // call, without losing a frame; when none is left the routine is finished.
            if (!moved)
            {
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0)
                {
                    Finish(r);
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                // Tested before the waits; the nested iterator is now on top and takes its first
                // step in the next turn of the loop.
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                case WaitSeconds wait:
                    r.Wait = WaitKind.ScaledTime;
                    // Stored as a point in time: 0.5 seconds yielded at 12.0 gives 12.5.
                    r.ResumeAt = _time.Elapsed + wait.Seconds;
                    return;
                case WaitRealSeconds wait:
                    r.Wait = WaitKind.RealTime;
                    r.ResumeAt = _time.RealtimeSinceStartup + wait.Seconds;
                    return;
                case WaitEndOfFrame:
                    r.Wait = WaitKind.EndOfFrame;
                    // Yielded during the updates of frame 10 it resumes at the end of frame 10;
                    // yielded while RunEndOfFrame is running, at the end of frame 11.
                    r.ResumeFrame = _inEndOfFrame ? _time.FrameCount + 1 : _time.FrameCount;
                    return;
                // Includes a RoutineHandle, which is how one routine waits for another.
                case IWaitable waitable:
                    r.Wait = WaitKind.Waitable;
                    r.Waitable = waitable;
                    return;
                default:
                    // null, and anything the runner does not know, waits one frame.
                    r.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        // Keeps a record from entering the pool twice, where two routines would then share it.
        if (!r.Running)
        {
            return;
        }

        r.Running = false;
        // Makes every handle to this run stale before the record is reused.
        r.Generation++;
        if (r.Owner is not null)
        {
            r.Owner.RoutineCount--;
        }

        r.Owner = null;
        r.Name = null;
        r.Stack.Clear();
        r.Waitable = null;
        // The slot is emptied, not removed, so indexes held by a running loop and by other records
        // stay right.
        _active[r.Slot] = null;
        _holes++;
        _pool.Push(r);
    }
}
