using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>Turns the character, over <see cref="rotationSpeed"/> seconds, to look at the target; ends when the turn is complete.</summary>
public sealed class TweenLookAt : ActionTask
{
    public GraphParameter<Transform> characterTransform = new();
    public GraphParameter<Transform> targetTransform = new();
    /// <summary>The turn's duration in seconds.</summary>
    public float rotationSpeed = 5f;

    Tweener? _turn;

    protected override void OnExecute()
    {
        if (characterTransform.isNoneOrNull || targetTransform.isNoneOrNull) { EndAction(false); return; }
        var character = characterTransform.value;
        var direction = targetTransform.value.position - character.position;
        var look = direction.LengthSquared() < 1e-12f ? character.rotation : EulerMath.LookRotation(direction, Vector3.UnitY);
        _turn = character.DORotate(EulerMath.ToEuler(look), rotationSpeed).OnComplete(() => EndAction(true));
    }

    protected override void OnStop(bool interrupted)
    {
        if (interrupted && _turn != null && _turn.IsActive()) _turn.Kill();
        _turn = null;
    }
}
