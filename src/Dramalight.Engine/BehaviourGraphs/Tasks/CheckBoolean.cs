namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>True when the two values are equal (usually a variable against true or false).</summary>
public sealed class CheckBoolean : ConditionTask
{
    public GraphParameter<bool> valueA = new();
    public GraphParameter<bool> valueB = new(true);

    protected override bool OnCheck() => valueA.value == valueB.value;

    public override string summary => $"{valueA} == {valueB}";
}
