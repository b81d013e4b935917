using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.Engine.Tests.BehaviourGraphs;

/// <summary>Runs for <see cref="frames"/> frames, adding one to <see cref="counter"/> each frame, and writes its life cycle to <see cref="Calls"/>.</summary>
public sealed class CountFrames : ActionTask
{
    public static readonly List<string> Calls = new();
    public GraphParameter<int> counter = new();
    public int frames = 3;
    public string label = "count";

    protected override void OnExecute() => Calls.Add($"{label} execute");

    protected override void OnUpdate()
    {
        counter.value += 1;
        if (elapsedTime > 0 && counter.value >= frames) EndAction(true);
    }

    protected override void OnStop(bool interrupted) => Calls.Add($"{label} stop{(interrupted ? " interrupted" : "")}");
}

/// <summary>Throws when it starts.</summary>
public sealed class Explode : ActionTask
{
    protected override void OnExecute() => throw new InvalidOperationException("boom");
}

/// <summary>A component whose members a graph reads and writes.</summary>
public sealed class Door : MonoBehaviour
{
    public int knocks;
    public bool locked;
}
