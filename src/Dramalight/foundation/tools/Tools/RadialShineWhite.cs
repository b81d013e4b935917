namespace Dramalight;

/// <summary>A shine that turns once every five seconds for as long as it is shown, also while the game is paused.</summary>
public class RadialShineWhite : MonoBehaviour
{
    public const float TurnSeconds = 5f;

    protected override void OnEnable()
    {
        DOTween.Kill(transform);
        transform.localEulerAngles = Vector3.Zero;
        transform.DOLocalRotate(new Vector3(0f, 0f, -360f), TurnSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetUpdate(true);
    }

    protected override void OnDisable() => DOTween.Kill(transform);
}
