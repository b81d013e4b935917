namespace Dramalight.Engine.BehaviourGraphs;

/// <summary>
/// Cross-fades the animator on (or below) <see cref="target"/> into a state and ends at once; the
/// graph goes on while the motion plays. Fails when there is no animator or no such state.
/// </summary>
public sealed class PlayAnimatorState : ActionTask
{
    public GraphParameter<Transform> target = new();
    public string stateName = "";
    /// <summary>Seconds of cross-fade from the motion playing now.</summary>
    public float crossFade = 0.25f;

    protected override void OnExecute()
    {
        var animator = target.isNoneOrNull ? null : target.value.GetComponentInChildren<Animator>();
        if (animator == null) { LogError($"No animator to play '{stateName}' on"); EndAction(false); return; }
        if (!animator.HasState(0, stateName)) { LogError($"The animator on '{animator.name}' has no state '{stateName}'"); EndAction(false); return; }
        animator.CrossFadeInFixedTime(stateName, crossFade, 0);
        EndAction(true);
    }

    public override string summary => $"Play {stateName} on {target}";
}
