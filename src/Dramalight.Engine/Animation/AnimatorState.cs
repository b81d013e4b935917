namespace Dramalight.Engine;

/// <summary>A named state of an animator layer: the motion it plays and where it goes when a one-shot motion ends.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip? motion;
    public float speed = 1f;
    /// <summary>For a motion that does not loop: the state to fade to when it ends ("" stays on the last frame).</summary>
    public string next = "";
    /// <summary>Seconds of that fade.</summary>
    public float nextFade = 0.25f;

    public float length => motion?.duration ?? 0f;
    public bool loop => motion?.loop ?? false;
}
