namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>Sets a boolean (usually a variable) and ends at once.</summary>
public sealed class SetBoolean : ActionTask
{
    public GraphParameter<bool> boolVariable = new();
    public bool setTo;

    protected override void OnExecute()
    {
        boolVariable.value = setTo;
        EndAction(true);
    }

    public override string summary => $"{boolVariable} = {setTo}";
}
