namespace Dramalight.Engine;

/// <summary>How conversations are shown; authored on the dialogue system controller and settable at run time.</summary>
[Serializable]
public sealed class DialogueDisplaySettings
{
    public SubtitleContinue continueMode = SubtitleContinue.Click;
    /// <summary>Reading speed for timed lines.</summary>
    public float subtitleCharsPerSecond = 30f;
    /// <summary>The shortest time a timed line stays up.</summary>
    public float minSubtitleSeconds = 2f;
    /// <summary>Whether the player's chosen answer is shown as a line of its own before the conversation goes on.</summary>
    public bool showPlayerLineAfterResponse;

    /// <summary>Seconds of game time a timed line of <paramref name="text"/> stays up.</summary>
    public float GetSubtitleDuration(string text)
    {
        float perSecond = subtitleCharsPerSecond > 0f ? subtitleCharsPerSecond : 30f;
        return MathF.Max(MathF.Max(0f, minSubtitleSeconds), (text?.Length ?? 0) / perSecond);
    }
}
