using Dramalight.Engine.BehaviourGraphs;

namespace Dramalight.KeepCat;

/// <summary>
/// Moves and turns the character onto the target (its position, and its rotation the shortest way)
/// in <see cref="rotationTime"/> seconds; ends when the turn is complete.
/// </summary>
public sealed class RotateToAngle : ActionTask
{
    public GraphParameter<Transform> characterTransform = new();
    public GraphParameter<Transform> targetTransform = new();
    public float rotationTime = 0.5f;

    Tweener? _turn;
    Tweener? _move;

    protected override void OnExecute()
    {
        if (characterTransform.isNoneOrNull || targetTransform.isNoneOrNull)
        {
            LogError("Character or target transform is not assigned!");
            EndAction(false);
            return;
        }
        var character = characterTransform.value;
        var target = targetTransform.value;
        _move = character.DOMove(target.position, rotationTime);
        _turn = character.DORotate(target.eulerAngles, rotationTime, RotateMode.Fast).OnComplete(() => EndAction(true));
    }

    protected override void OnStop(bool interrupted)
    {
        // The move ends with the turn; finishing it here keeps the cat from stopping a frame short.
        if (_move != null && _move.IsActive())
        {
            if (interrupted) _move.Kill();
            else _move.Complete();
        }
        if (interrupted && _turn != null && _turn.IsActive()) _turn.Kill();
        _move = _turn = null;
    }
}
