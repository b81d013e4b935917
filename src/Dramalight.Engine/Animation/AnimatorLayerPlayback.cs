namespace Dramalight.Engine;

/// <summary>Where one layer of an animator is: its current state and time, and the state it is fading to.</summary>
internal sealed class AnimatorLayerPlayback
{
    public AnimatorLayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Weight = layer.weight;
        Current = layer.Find(layer.defaultState) ?? (layer.states.Count > 0 ? layer.states[0] : null);
    }

    public readonly AnimatorLayer Layer;
    readonly HashSet<AnimatorState> _badNext = new();
    public float Weight;
    public AnimatorState? Current;
    public float CurrentTime;
    public AnimatorState? Next;
    public float NextTime;
    public float FadeElapsed;
    public float FadeDuration;

    public float FadeProgress => Next == null || FadeDuration <= 0 ? 0f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

    public void Jump(AnimatorState state, float seconds)
    {
        Current = state;
        CurrentTime = seconds;
        Next = null;
        FadeElapsed = FadeDuration = 0;
    }

    public void FadeTo(AnimatorState state, float seconds, float duration)
    {
        if (Next != null)
        {
            // A fade interrupted by another goes on from the state it was heading for.
            Current = Next;
            CurrentTime = NextTime;
        }
        Next = state;
        NextTime = seconds;
        FadeElapsed = 0;
        FadeDuration = duration;
    }

    /// <summary>Moves the layer on by <paramref name="dt"/> seconds of animator time; a one-shot state that ends fades on to its next.</summary>
    public void Advance(float dt)
    {
        if (Current != null) CurrentTime += dt * Current.speed;
        if (Next != null)
        {
            NextTime += dt * Next.speed;
            FadeElapsed += dt;
            if (FadeElapsed >= FadeDuration) Jump(Next, NextTime);
        }
        if (Next == null && Current is { loop: false, next.Length: > 0 } ended && ended.length > 0 && CurrentTime >= ended.length && !_badNext.Contains(ended))
        {
            var following = Layer.Find(ended.next);
            if (following == null)
            {
                Debug.LogError($"Animator layer '{Layer.name}': state '{ended.name}' goes on to '{ended.next}', which the layer does not have");
                _badNext.Add(ended);
            }
            else if (ended.nextFade <= 0) Jump(following, 0);
            else FadeTo(following, 0, ended.nextFade);
        }
    }

    public static AnimatorStateInfo Info(AnimatorState? state, float seconds) =>
        state == null ? new AnimatorStateInfo("", 0f, 0f, 0f, false) : new AnimatorStateInfo(state.name, state.length > 0 ? seconds / state.length : 0f, state.length, state.speed, state.loop);
}
