namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>A check that a transition asks each frame. A check that throws answers false and is logged once.</summary>
public abstract class ConditionTask : GraphTask
{
    bool _reported;

    protected abstract bool OnCheck();

    /// <summary>The answer now.</summary>
    public bool Check()
    {
        try { return OnCheck(); }
        catch (Exception ex)
        {
            if (!_reported) LogError($"{GetType().Name} failed: {ex.Message}");
            _reported = true;
            return false;
        }
    }
}
