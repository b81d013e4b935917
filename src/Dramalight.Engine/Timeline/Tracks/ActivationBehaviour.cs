namespace Dramalight.Engine;

/// <summary>Switches the bound object on when its clip starts and off when it ends or the timeline stops; a pause leaves it.</summary>
public sealed class ActivationBehaviour : TimelineBehaviour
{
    internal bool inside;

    public override void OnBehaviourPlay(ClipFrame frame)
    {
        inside = true;
        Set(frame.binding, true);
    }

    public override void OnBehaviourPause(ClipFrame frame)
    {
        inside = false;
        Set(frame.binding, false);
    }

    internal static void Set(object? binding, bool active)
    {
        if (binding is GameObject go && go.IsAlive()) go.SetActive(active);
    }
}
