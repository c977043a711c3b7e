using System.Collections;

namespace Engine;

/// <summary>
/// A resumable routine run by the engine on behalf of a component. Nested enumerators are kept on an explicit
/// stack, so long chains of nested routines never grow the call stack.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Wait { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int NotBeforeFrame { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal bool ConditionWanted { get; set; }
    internal Routine? Awaited { get; set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs until the next wait; returns false when the routine has ended.</summary>
    internal bool Advance(Runtime runtime)
    {
        while (!IsDone)
        {
            if (stack.Count == 0)
            {
                Stop();
                return false;
            }
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Safe.Report(e, "routine", Owner);
                Stop();
                return false;
            }
            if (IsDone) return false;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            if (SetWait(top.Current, runtime)) return true;
        }
        return false;
    }

    /// <summary>Interprets a yielded value; returns false when the routine should go on at once.</summary>
    private bool SetWait(object? yielded, Runtime runtime)
    {
        var time = runtime.Time;
        // "One frame" from between frames is the coming frame; from inside a frame it is the next one.
        NotBeforeFrame = time.NextFrameCount;
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame;
                return true;
            case IEnumerator nested:
                stack.Push(nested);
                return false;
            case Routine other:
                if (other.IsDone) return false;
                Wait = WaitKind.Routine;
                Awaited = other;
                NotBeforeFrame = 0;
                return true;
            case WaitForSeconds s:
                Wait = WaitKind.ScaledSeconds;
                WaitUntilTime = time.TimeAsDouble + s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealSeconds;
                WaitUntilTime = time.UnscaledTimeAsDouble + r.Seconds;
                return true;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                NotBeforeFrame = 0;
                return true;
            case WaitForFixedUpdate:
                Wait = WaitKind.FixedStep;
                NotBeforeFrame = 0;
                return true;
            case WaitUntil u:
                Wait = WaitKind.Condition;
                Condition = u.Condition;
                ConditionWanted = true;
                return true;
            case WaitWhile w:
                Wait = WaitKind.Condition;
                Condition = w.Condition;
                ConditionWanted = false;
                return true;
            default:
                Wait = WaitKind.NextFrame;
                return true;
        }
    }
}

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
    Routine,
}
