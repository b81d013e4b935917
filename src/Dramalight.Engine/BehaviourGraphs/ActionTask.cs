namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// An action of a state. The graph starts it (<see cref="OnExecute"/>) and, while it runs, calls
/// <see cref="OnUpdate"/> once a frame, the first time in the frame it started; the action ends itself
/// with <see cref="EndAction"/>, which hands control back to the graph. Leaving the state interrupts
/// an action that still runs. An action that throws ends with failure and the error is logged.
/// </summary>
public abstract class ActionTask : GraphTask
{
    bool _started;
    bool _success;

    public bool isRunning { get; private set; }

    /// <summary>Game seconds since the action started.</summary>
    public float elapsedTime { get; private set; }

    protected virtual void OnExecute() { }
    protected virtual void OnUpdate() { }

    /// <summary>After the action ended, or when its state was left while it ran (<paramref name="interrupted"/>).</summary>
    protected virtual void OnStop(bool interrupted) { }

    /// <summary>Ends the action; the graph goes on with the next one. Only the first call counts.</summary>
    public void EndAction(bool success = true)
    {
        if (!isRunning) return;
        isRunning = false;
        _success = success;
        Guard(() => OnStop(false), ending: false);
    }

    internal TaskStatus Run(float deltaTime)
    {
        if (!_started)
        {
            _started = true;
            isRunning = true;
            _success = false;
            elapsedTime = 0;
            Guard(OnExecute, ending: true);
        }
        else if (isRunning) elapsedTime += deltaTime;
        if (isRunning) Guard(OnUpdate, ending: true);
        return isRunning ? TaskStatus.Running : _success ? TaskStatus.Success : TaskStatus.Failure;
    }

    /// <summary>The state was left: a running action stops, and the next entry starts it afresh.</summary>
    internal void Interrupt()
    {
        if (isRunning)
        {
            isRunning = false;
            _success = false;
            Guard(() => OnStop(true), ending: false);
        }
        _started = false;
    }

    void Guard(Action step, bool ending)
    {
        try { step(); }
        catch (Exception ex)
        {
            LogError($"{GetType().Name} failed: {ex.Message}");
            if (ending) EndAction(false);
        }
    }
}
