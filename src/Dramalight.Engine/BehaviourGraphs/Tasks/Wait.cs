namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>Ends with success once <see cref="waitTime"/> game seconds have passed.</summary>
public sealed class Wait : ActionTask
{
    public GraphParameter<float> waitTime = new(1f);

    protected override void OnUpdate()
    {
        if (elapsedTime >= waitTime.value) EndAction(true);
    }

    public override string summary => $"Wait {waitTime} sec.";
}
