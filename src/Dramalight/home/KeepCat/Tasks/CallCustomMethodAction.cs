using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>
/// Calls the room's callback held by <see cref="targetComponent"/> (the cat's entrance, the end of a
/// feeding or of a stroke) and ends with success. With no callback to call it fails: the graph must
/// not carry on as if the room had been told.
/// </summary>
public sealed class CallCustomMethodAction : ActionTask
{
    public GraphParameter<Action> targetComponent = new();

    protected override void OnExecute()
    {
        var callback = targetComponent.value;
        if (callback == null)
        {
            LogError("Target component or method name is not assigned!");
            EndAction(false);
            return;
        }
        callback();
        EndAction(true);
    }

    public override string summary => $"Call {targetComponent}";
}
