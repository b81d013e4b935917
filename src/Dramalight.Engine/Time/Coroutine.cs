/*
 * Runs iterator routines in steps. Start runs a routine at once up to its first wait, and Tick
 * later resumes those whose wait is over, its flag choosing between ordinary and end-of-frame
 * waits. Nested iterators sit on the Coroutine's stack, innermost on top, and Advance works
 * through that stack until something must wait or it is empty. Ending, stopping and throwing all
 * set IsFinished, which Tick relies on because it walks a snapshot that may still hold stopped
 * routines.
 */
using System.Collections;

namespace Dramalight.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Coroutine
{
    internal readonly MonoBehaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waitingOn;
    internal bool endOfFrame;
    public bool IsFinished { get; internal set; }

    internal Coroutine(MonoBehaviour owner) { this.owner = owner; }

    internal static Coroutine Finished(MonoBehaviour owner) => new(owner) { IsFinished = true };
}

/// <summary>The routine scheduler: stepped after Update, and once more after LateUpdate for end-of-frame waits.</summary>
internal static class Coroutines
{
    static readonly List<Coroutine> Running = new();

    public static Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        co.stack.Push(routine);
        Running.Add(co);
        Advance(co);
        return co;
    }

    public static void Stop(Coroutine co)
    {
        co.IsFinished = true;
        Running.Remove(co);
    }

    public static void StopAll(MonoBehaviour owner)
    {
        for (int i = Running.Count - 1; i >= 0; i--)
            if (Running[i].owner == owner) { Running[i].IsFinished = true; Running.RemoveAt(i); }
    }

    public static void StopOwnedBy(GameObject go)
    {
        // Goes backwards so RemoveAt does not shift entries still to be visited; IsAttached is
        // tested before gameObject is read.
        for (int i = Running.Count - 1; i >= 0; i--)
            if (Running[i].owner.IsAttached && Running[i].owner.gameObject == go) { Running[i].IsFinished = true; Running.RemoveAt(i); }
    }

    public static int Count => Running.Count;

    public static void Tick(bool endOfFrame)
    {
        if (Running.Count == 0) return;
        foreach (var co in Running.ToArray())
        {
            if (co.IsFinished) continue;
            if (!co.owner.IsAttached || co.owner.destroyed || !co.owner.gameObject.activeInHierarchy) { Stop(co); continue; }
            if (co.endOfFrame != endOfFrame) continue;
            if (IsWaiting(co.waitingOn)) continue;
            Advance(co);
        }
    }

    static bool IsWaiting(object? wait) => wait switch
    {
        null => false,
        CustomYieldInstruction y => y.keepWaiting,
        Coroutine c => !c.IsFinished,
        Task t => !t.IsCompleted,
        _ => false,
    };

    static void Advance(Coroutine co)
    {
        co.endOfFrame = false;
        co.waitingOn = null;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Debug.LogException(ex);
                Stop(co);
                return;
            }
            // The routine may have stopped itself inside MoveNext; going on would run it further.
            if (co.IsFinished) return;
            if (!moved) { co.stack.Pop(); continue; }
            switch (top.Current)
            {
                // A nested iterator starts in this same call, without costing a frame; once it is
                // popped, its parent moves on.
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case WaitForEndOfFrame:
                    co.endOfFrame = true;
                    return;
                // Reading keepWaiting here also starts a timed wait's clock: WaitForSeconds(2)
                // yielded at time 5 ends at 7. A wait already over costs no frame.
                case CustomYieldInstruction y when !y.keepWaiting:
                    continue;
                default:
                    // Null or an unrecognised value also lands here; IsWaiting reports false for
                    // it, so the routine resumes at the next ordinary Tick.
                    co.waitingOn = top.Current;
                    return;
            }
        }
        co.IsFinished = true;
        Running.Remove(co);
    }

    public static void Reset() => Running.Clear();
}
