namespace Dramalight.Engine;

/// <summary>
/// The engine system of the camera rig: the live virtual cameras and brains. Brains move their cameras
/// in the frame's last step (after every LateUpdate, so followed figures have moved), and storyboard
/// overlays are drawn over the 3D views, beneath the UI.
/// </summary>
internal sealed class CameraRig : IEngineSystem
{
    readonly List<VirtualCamera> _cameras = new();
    readonly List<CameraBrain> _brains = new();
    readonly List<UiCommand> _overlays = new();
    long _enableCount;

    CameraRig()
    {
        FramePipeline.AddBuilder(-100, DrawOverlays);
    }

    public static CameraRig Get()
    {
        if (Runtime.FindSystem<CameraRig>() is { } rig) return rig;
        rig = new CameraRig();
        Runtime.RegisterSystem(rig);
        return rig;
    }

    public static CameraRig? Find() => Runtime.FindSystem<CameraRig>();

    public int Order => 100;

    public void Add(VirtualCamera camera)
    {
        camera.enabledOrder = ++_enableCount;
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    public void Add(CameraBrain brain)
    {
        if (!_brains.Contains(brain)) _brains.Add(brain);
    }

    public void Remove(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>The active camera of highest priority; of equal priorities, the one switched on last.</summary>
    public VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        foreach (var c in _cameras)
        {
            if (!c.isActiveAndEnabled) continue;
            if (best == null || c.priority > best.priority || (c.priority == best.priority && c.enabledOrder > best.enabledOrder)) best = c;
        }
        return best;
    }

    public void LateUpdate()
    {
        foreach (var brain in _brains.ToArray())
            if (brain.isActiveAndEnabled) brain.Tick();
    }

    public void Reset()
    {
        _cameras.Clear();
        _brains.Clear();
    }

    void DrawOverlays(DrawList list)
    {
        _overlays.Clear();
        foreach (var brain in _brains)
            if (brain.isActiveAndEnabled) brain.AddStoryboards(_overlays, list.CanvasSize);
        // Over the 3D views, beneath every UI command.
        if (_overlays.Count > 0) list.Ui.InsertRange(0, _overlays);
    }
}
