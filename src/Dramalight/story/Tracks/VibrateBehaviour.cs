namespace Dramalight;

/// <summary>Plays its preset once when play enters the clip; a pause and resume do not play it again.</summary>
[Serializable]
public sealed class VibrateBehaviour : TimelineBehaviour
{
    public int presetType;

    // Silent while vibration is switched off: the haptics sink drops it.
    public override void OnBehaviourPlay(ClipFrame frame) => Haptics.Play((HapticType)presetType);
}
