using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>Writes the authored state into <see cref="value"/> (usually the cat's state) and ends at once.</summary>
public sealed class SetCatState : ActionTask
{
    public GraphParameter<CatState> value = new();
    public CatState catState;

    protected override void OnExecute()
    {
        value.value = catState;
        EndAction(true);
    }

    public override string summary => $"{value} = {catState}";
}
