using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>True exactly while the cat's state equals the one this check is authored with.</summary>
public sealed class CheckCatState : ConditionTask
{
    public GraphParameter<CatState> catState = new();
    public CatState staticCatState;

    protected override bool OnCheck() => catState.value == staticCatState;

    public override string summary => $"{catState} == {staticCatState}";
}
