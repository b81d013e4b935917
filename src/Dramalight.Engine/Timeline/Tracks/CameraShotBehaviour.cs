/*
 * Takes a camera override on the bound brain when the clip starts, and gives it back when the clip
 * ends or the graph stops. _override has meaning only while _brain is set; Hold and Release keep
 * the two in step.
 */
namespace Dramalight.Engine;

/// <summary>Holds its shot live on the bound brain from the clip's start to its end; a pause keeps the shot.</summary>
public sealed class CameraShotBehaviour : TimelineBehaviour
{
    readonly CameraShotClip _clip;
    CameraBrain? _brain;
    int _override;

    public CameraShotBehaviour(CameraShotClip clip) { _clip = clip; }

    public override void OnBehaviourPlay(ClipFrame frame) => Hold(frame.binding as CameraBrain);

    public override void ProcessFrame(ClipFrame frame)
    {
        // A rebinding during the clip moves the override to the new brain. If Hold was refused,
        // _brain is null and a bound brain is tried again next frame.
        if (!ReferenceEquals(frame.binding, _brain)) Hold(frame.binding as CameraBrain);
    }

    public override void OnBehaviourPause(ClipFrame frame) => Release();

    public override void OnGraphStop(TimelinePlayer player) => Release();

    void Hold(CameraBrain? brain)
    {
        Release();
        if (!brain.IsAlive() || !_clip.virtualCamera.IsAlive()) return;
        _brain = brain;
        _override = brain.SetCameraOverride(_clip.virtualCamera, _clip.blend);
    }

    void Release()
    {
        if (_brain.IsAlive()) _brain.ReleaseCameraOverride(_override);
        _brain = null;
    }
}
