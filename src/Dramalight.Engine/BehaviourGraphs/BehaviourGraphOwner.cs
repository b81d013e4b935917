namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// Runs a behaviour graph on its object: it starts in the graph's start state when the component
/// starts and ticks once a frame in Update, on game time. The variables live on <see cref="blackboard"/>
/// (the object's own <see cref="Blackboard"/>, made when there is none). The run is made once, so
/// values the tasks keep survive a restart.
/// </summary>
public sealed class BehaviourGraphOwner : MonoBehaviour
{
    public BehaviourGraph? graph;
    public Blackboard? blackboard;

    sealed class RunHolder
    {
        public BehaviourGraphRun? Run;
        public BehaviourGraph? Graph;
    }

    // Readonly, so a copy of the object starts its own run and never shares this one.
    readonly RunHolder _holder = new();

    /// <summary>The id of the state the graph is in; null when it is not running.</summary>
    public string? currentState => _holder.Run?.currentState;
    public bool isRunning => _holder.Run?.isRunning ?? false;

    /// <summary>The owner's copy of the action at <paramref name="index"/> of a state.</summary>
    public ActionTask? GetAction(string stateId, int index) => _holder.Run?.GetAction(stateId, index);

    /// <summary>Starts (or restarts) the graph in its start state.</summary>
    public void StartBehaviour()
    {
        if (graph == null) { Debug.LogError($"BehaviourGraphOwner on '{transform.GetPath()}' has no graph to run"); return; }
        blackboard ??= GetComponent<Blackboard>() ?? gameObject.AddComponent<Blackboard>();
        if (_holder.Run == null || _holder.Graph != graph)
        {
            _holder.Run?.Stop();
            _holder.Run = new BehaviourGraphRun(graph, this, blackboard);
            _holder.Graph = graph;
        }
        _holder.Run.Start();
    }

    public void StopBehaviour() => _holder.Run?.Stop();

    protected override void Start()
    {
        if (!isRunning) StartBehaviour();
    }

    protected override void Update() => _holder.Run?.Tick(Time.deltaTime);

    protected override void OnDestroy() => StopBehaviour();
}
