namespace Dramalight.Engine;

/// <summary>
/// Sits on the real camera and shows the live virtual camera: the active one of highest priority, or the
/// one a timeline's camera track holds while its clip plays. When the live camera changes, position,
/// rotation and field of view blend from the previous one with <see cref="defaultBlend"/> (a camera
/// track's clip may bring its own). Blends run on game time unless <see cref="ignoreTimeScale"/>.
/// </summary>
public sealed partial class CameraBrain : MonoBehaviour
{
    sealed class Run
    {
        public VirtualCamera? Live;
        public VirtualCamera? From;
        public CameraState FromState;
        public CameraBlend Blend;
        public float BlendStart;
        public bool Blending;
        public CameraState Output;
        public readonly List<(int Id, VirtualCamera Camera, CameraBlend? Blend)> Overrides = new();
        public int NextOverride;
    }

    /// <summary>The blend used when the live camera changes; settable at any time, it applies to the next change.</summary>
    public CameraBlend defaultBlend = new(CameraBlendStyle.EaseInOut, 1f);
    public bool ignoreTimeScale;

    readonly Run _run = new();

    public VirtualCamera? ActiveVirtualCamera => _run.Live.IsAlive() ? _run.Live : null;
    public bool IsBlending => _run.Blending;
    /// <summary>The camera being blended from, while a blend runs.</summary>
    public VirtualCamera? BlendingFrom => _run.Blending && _run.From.IsAlive() ? _run.From : null;
    /// <summary>How far the running blend has come (its weight, 0 to 1); 1 with no blend.</summary>
    public float BlendWeight => _run.Blending ? _run.Blend.WeightAt(Now - _run.BlendStart) : 1f;

    public bool IsLive(VirtualCamera camera) => ReferenceEquals(camera, _run.Live) || ReferenceEquals(camera, BlendingFrom);

    /// <summary>Makes <paramref name="camera"/> live above every priority until released; the latest override wins.</summary>
    public int SetCameraOverride(VirtualCamera camera, CameraBlend? blend = null)
    {
        ArgumentNullException.ThrowIfNull(camera);
        int id = ++_run.NextOverride;
        _run.Overrides.Add((id, camera, blend));
        return id;
    }

    public void ReleaseCameraOverride(int id) => _run.Overrides.RemoveAll(o => o.Id == id);

    protected override void OnEnable() => CameraRig.Get().Add(this);
    protected override void OnDisable() => CameraRig.Find()?.Remove(this);

    float Now => ignoreTimeScale ? Time.unscaledTime : Time.time;

    /// <summary>Picks the live camera, moves the blend on and places the camera; run by the rig each frame.</summary>
    internal void Tick()
    {
        var run = _run;
        var (target, overrideBlend) = Target();
        if (target == null) return;
        if (!ReferenceEquals(target, run.Live)) Switch(target, overrideBlend ?? defaultBlend);
        var state = target.State;
        if (run.Blending)
        {
            float elapsed = Now - run.BlendStart;
            var from = run.From.IsAlive() ? run.From.State : run.FromState;
            state = CameraState.Lerp(from, state, run.Blend.WeightAt(elapsed));
            if (elapsed >= run.Blend.time) run.Blending = false;
        }
        run.Output = state;
        transform.position = state.position;
        transform.rotation = state.rotation;
        if (GetComponent<Camera>() is { } cam) cam.fieldOfView = state.fieldOfView;
    }

    (VirtualCamera? Camera, CameraBlend? Blend) Target()
    {
        var overrides = _run.Overrides;
        for (int i = overrides.Count - 1; i >= 0; i--)
        {
            var o = overrides[i];
            if (o.Camera.IsAlive() && o.Camera.isActiveAndEnabled) return (o.Camera, o.Blend);
        }
        return (CameraRig.Get().Highest(), null);
    }

    void Switch(VirtualCamera target, CameraBlend blend)
    {
        var run = _run;
        bool hadCamera = run.Live.IsAlive();
        // Mid-blend, the new blend starts from the picture as it stands; else from the previous camera as it moves.
        run.From = run.Blending || !hadCamera ? null : run.Live;
        run.FromState = run.Blending ? run.Output : hadCamera ? run.Live!.State : target.State;
        run.Live = target;
        run.Blend = blend;
        run.BlendStart = Now;
        run.Blending = hadCamera && !blend.IsCut;
    }
}
