using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>Puts an object at a position and ends at once.</summary>
public sealed class SetPosition : ActionTask
{
    public GraphParameter<Transform> valueA = new();
    /// <summary>Shown in the graph editor; the position is always set.</summary>
    public OperationMethod operation;
    public GraphParameter<Vector3> valueB = new();

    protected override void OnExecute()
    {
        if (valueA.isNoneOrNull)
        {
            LogError("Object to move is not assigned!");
            EndAction(false);
            return;
        }
        valueA.value.position = valueB.value;
        EndAction(true);
    }

    public override string summary => $"{valueA}.position = {valueB}";
}
