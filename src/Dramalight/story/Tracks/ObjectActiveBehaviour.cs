namespace Dramalight;

/// <summary>The object is on while its clip plays and off once play leaves the clip or the timeline stops.</summary>
[Serializable]
public sealed class ObjectActiveBehaviour : TimelineBehaviour
{
    public GameObject? _Object;

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        if (_Object.IsAlive()) _Object.SetActive(true);
    }

    public override void OnBehaviourPause(ClipFrame frame)
    {
        if (_Object.IsAlive()) _Object.SetActive(false);
    }
}
