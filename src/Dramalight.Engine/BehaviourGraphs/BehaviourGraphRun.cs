namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// One owner's run of a graph: copies of the tasks bound to the owner, the current state and where its
/// actions stand. Each frame: the transitions (any-state first, then the state's own, in authored
/// order) are checked; then the running action gets its frame, and each action that ends hands over
/// to the next in the same frame; once the last has ended (or one failed) the state is finished and
/// its transitions without conditions may be taken. A state that is entered runs its actions in the
/// same frame, before its transitions are checked.
/// </summary>
internal sealed class BehaviourGraphRun
{
    /// <summary>More state changes than this in one frame is a loop in the graph; the frame stops there.</summary>
    internal const int MaxHopsPerFrame = 32;

    sealed class RunState
    {
        public required GraphState Definition;
        public required ActionTask[] Actions;
        public RunTransition[] Transitions = Array.Empty<RunTransition>();
    }

    sealed record RunTransition(RunState To, ConditionTask[] Conditions);

    readonly BehaviourGraph _graph;
    readonly Dictionary<string, RunState> _states = new(StringComparer.Ordinal);
    readonly RunTransition[] _anyState;
    RunState? _current;
    int _actionIndex;
    bool _finished;
    bool _loopReported;
    bool _startPending;

    public BehaviourGraphRun(BehaviourGraph graph, BehaviourGraphOwner owner, Blackboard blackboard)
    {
        _graph = graph;
        DeclareVariables(graph, owner, blackboard);
        foreach (var state in graph.states)
            _states[state.id] = new RunState { Definition = state, Actions = state.actions.Select(a => Copy(a, owner, blackboard)).ToArray() };
        foreach (var state in _states.Values)
            state.Transitions = state.Definition.transitions.Select(t => Copy(t, owner, blackboard)).ToArray();
        _anyState = graph.anyState.Select(t => Copy(t, owner, blackboard)).ToArray();
    }

    public string? currentState => _current?.Definition.id;
    public bool isRunning => _current != null;

    /// <summary>The owner's copy of a task, for tests and tools: the action at <paramref name="index"/> of a state.</summary>
    public ActionTask? GetAction(string stateId, int index) =>
        _states.TryGetValue(stateId, out var s) && index >= 0 && index < s.Actions.Length ? s.Actions[index] : null;

    public void Start()
    {
        Stop();
        if (_graph.startState == null) return;
        Enter(_states[_graph.startState.id]);
        _startPending = true;
    }

    public void Stop()
    {
        if (_current == null) return;
        foreach (var action in _current.Actions) action.Interrupt();
        _current = null;
    }

    public void Tick(float deltaTime)
    {
        if (_current == null) return;
        bool ran = false;
        if (_startPending)
        {
            _startPending = false;
            RunActions(deltaTime);
            ran = true;
        }
        int hops = 0;
        while (_current != null)
        {
            if (TryLeave())
            {
                if (++hops > MaxHopsPerFrame)
                {
                    if (!_loopReported) Debug.LogError($"{_current.Definition.location}: the graph changed state more than {MaxHopsPerFrame} times in one frame; it waits for the next frame");
                    _loopReported = true;
                    return;
                }
                // A state that is entered runs its actions before its own transitions are looked at.
                RunActions(deltaTime);
                ran = true;
                continue;
            }
            if (ran) return;
            RunActions(deltaTime);
            ran = true;
        }
    }

    void RunActions(float deltaTime)
    {
        var state = _current!;
        while (!_finished && _actionIndex < state.Actions.Length)
        {
            var status = state.Actions[_actionIndex].Run(deltaTime);
            if (status == TaskStatus.Running) return;
            if (status == TaskStatus.Failure) { _finished = true; return; }
            _actionIndex++;
        }
        _finished = true;
    }

    bool TryLeave()
    {
        foreach (var transition in _anyState)
            if (transition.To != _current && Holds(transition, finishedOnly: false)) { Enter(transition.To); return true; }
        foreach (var transition in _current!.Transitions)
            if (Holds(transition, finishedOnly: true)) { Enter(transition.To); return true; }
        return false;
    }

    bool Holds(RunTransition transition, bool finishedOnly)
    {
        if (transition.Conditions.Length == 0) return finishedOnly && _finished;
        foreach (var condition in transition.Conditions)
            if (!condition.Check()) return false;
        return true;
    }

    void Enter(RunState state)
    {
        if (_current != null)
            foreach (var action in _current.Actions) action.Interrupt();
        _current = state;
        _actionIndex = 0;
        _finished = false;
    }

    static ActionTask Copy(ActionTask task, BehaviourGraphOwner owner, Blackboard blackboard)
    {
        var copy = (ActionTask)task.CloneForRun();
        copy.Bind(owner, blackboard);
        return copy;
    }

    RunTransition Copy(GraphTransition transition, BehaviourGraphOwner owner, Blackboard blackboard) =>
        new(_states[transition.to], transition.conditions.Select(c =>
        {
            var copy = (ConditionTask)c.CloneForRun();
            copy.Bind(owner, blackboard);
            return copy;
        }).ToArray());

    static void DeclareVariables(BehaviourGraph graph, BehaviourGraphOwner owner, Blackboard blackboard)
    {
        foreach (var declared in graph.variables)
            if (!blackboard.Declare(declared.name, declared.type, declared.value, out var existing))
                Debug.LogError($"{graph.file}: variables.{declared.name}: the blackboard on '{owner.name}' holds it as a {GraphValueTypes.Name(existing.type)}, not a {GraphValueTypes.Name(declared.type)}");
    }
}
