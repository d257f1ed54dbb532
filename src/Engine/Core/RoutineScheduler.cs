/*
 * Keeps the running routines of components in one list and moves each on when what it last yielded
 * is over. Start runs a body at once up to its first wait; from then on two passes, one after the
 * updates and one at the end of the frame, go over a copy of the list, test each wait and step the
 * routines that are ready. A routine leaves the list when its IsRunning flag is cleared, and the
 * passes use that flag to skip routines stopped after the copy was taken.
 */
using System.Collections;

namespace Lanternmoor.Engine;

/// <summary>
/// Runs the routines of components. A routine yields null (next frame), a wait object, another
/// IEnumerator (run nested to its end), a <see cref="Routine"/> (wait for it) or a Task (wait for it).
/// Routines end silently when their owner is disabled by deactivation or destroyed; an exception
/// ends the routine and is logged with its stack.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World m_world;
    private readonly List<Routine> m_active = new();
    private readonly PassBuffer<Routine> m_buffer = new();

    internal RoutineScheduler(World world)
    {
        m_world = world;
    }

    public int ActiveCount => m_active.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The handle comes back already stopped, so a routine that yields it goes on at its next
        // test instead of waiting forever.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"[Routine] '{owner.GameObject.Name}' is inactive: the routine {body.GetType().Name} was not started.");
            routine.IsRunning = false;
            return routine;
        }

        // Listed before the first step, so that Stop can take it off again if the body ends or
        // throws at once; the caller may therefore get a handle that has already finished.
        m_active.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine)
    {
        // The flag matters as much as the removal: a pass under way still holds the routine in its
        // copy, and the loop in Step checks it too. Stopping twice does no harm.
        routine.IsRunning = false;
        m_active.Remove(routine);
    }

    internal void StopAll(Component owner)
    {
        // Backwards, because RemoveAt shifts the later items down and a forward loop would skip
        // one.
        for (var i = m_active.Count - 1; i >= 0; i--)
        {
            if (m_active[i].Owner == owner)
            {
                m_active[i].IsRunning = false;
                m_active.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Matches on the object, so it ends the routines of all its components, where StopAll ends
    /// those of one.
    /// </summary>
    internal void StopAllOn(GameObject go)
    {
        for (var i = m_active.Count - 1; i >= 0; i--)
        {
            if (m_active[i].Owner.GameObject == go)
            {
                m_active[i].IsRunning = false;
                m_active.RemoveAt(i);
            }
        }
    }

    internal void ResumeAfterUpdate() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Routines started during the pass are not in the copy; they have had their first step in
        // Start and are first tested in a later pass.
        var count = m_buffer.Fill(m_active);
        if (count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var r = m_buffer.Take(i);
            // A routine waits for exactly one of the two passes; the other leaves it untouched.
            if (!r.IsRunning || r.WaitsForEndOfFrame != endOfFrame)
            {
                continue;
            }

            // Ended, not paused: activating the object again does not bring the routine back.
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                Stop(r);
                continue;
            }

            if (IsWaitOver(r))
            {
                var t = FrameSections.BeginPart();
                // Read before the step, which may pop the stack empty; the time is booked to the
                // innermost body at the moment of resuming.
                var body = r.Stack.Count > 0 ? r.Stack.Peek() : null;
                Step(r);
                FrameSections.EndPart("routine", body?.GetType(), t);
            }
        }
    }

    private bool IsWaitOver(Routine r)
    {
        switch (r.Wait)
        {
            case null:
                return true;
            case WaitForSeconds:
                return m_world.Clock.Time >= r.WaitUntilTime;
            case WaitForSecondsRealtime:
                return m_world.Clock.UnscaledTime >= r.WaitUntilTime;
            // Resume has already matched the pass, so reaching the end-of-frame pass is the whole
            // wait.
            case WaitForEndOfFrame:
                return true;
            case WaitUntil until:
                return SafeCondition(r, until.Condition, expected: true);
            case WaitWhile whileCond:
                return SafeCondition(r, whileCond.Condition, expected: false);
            case Routine other:
                // True however the other ended. If it ends earlier in this same pass, the waiting
                // routine goes on in this pass too, otherwise in a later one.
                return !other.IsRunning;
            case Task task:
                // Also true for a failed or cancelled task; its exception is not rethrown here, so
                // the body must look at the task itself.
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private bool SafeCondition(Routine r, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Routine] wait condition on '{r.Owner.GameObject.Name}'");
            Stop(r);
            // False keeps Resume from stepping the routine that was just stopped.
            return false;
        }
    }

    /// <summary>Advances the routine until it yields something that makes it wait, or it ends.</summary>
    private void Step(Routine r)
    {
        r.Wait = null;
        r.WaitsForEndOfFrame = false;
        while (r.IsRunning)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"[Routine] {top.GetType().Name} on '{r.Owner.GameObject.Name}'");
                // An exception in a nested body ends the whole routine; the bodies that yielded it
                // get no chance to catch it.
                Stop(r);
                return;
            }

            if (!r.IsRunning)
            {
                // Stopped from inside its own body.
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                    return;
                }

                // The nested body is done, so the one that yielded it goes on at once, in the same
                // frame.
                continue;
            }

            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    // The nested body starts in this same step, with no frame lost.
                    continue;
                case WaitForSeconds w:
                    r.Wait = w;
                    // Fixed once at the yield: 0.5 seconds yielded at time 10 gives 10.5, and the
                    // first pass at or past that resumes it.
                    r.WaitUntilTime = m_world.Clock.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = w;
                    r.WaitUntilTime = m_world.Clock.UnscaledTime + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = yielded;
                    r.WaitsForEndOfFrame = true;
                    return;
                case WaitUntil or WaitWhile:
                    // Conditions are tested once per frame, from the next frame on.
                    r.Wait = yielded;
                    return;
                case SceneOperation op:
                    // Stored as its task, so that the Task case of IsWaitOver handles it.
                    r.Wait = op.Task;
                    return;
                default:
                    // Takes null, routines and tasks as they are; a value IsWaitOver doesn't know
                    // acts like null and waits one pass.
                    r.Wait = yielded;
                    return;
            }
        }
    }
}
