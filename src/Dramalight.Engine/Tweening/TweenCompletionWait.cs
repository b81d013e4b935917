namespace Dramalight.Engine;

/// <summary>What <see cref="Tween.WaitForCompletion"/> gives a routine: waits while the tween is alive and unfinished.</summary>
internal sealed class TweenCompletionWait : CustomYieldInstruction
{
    readonly Tween _tween;

    public TweenCompletionWait(Tween tween) { _tween = tween; }

    public override bool keepWaiting => !_tween.IsDone;
}
