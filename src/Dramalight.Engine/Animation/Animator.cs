namespace Dramalight.Engine;

/// <summary>
/// Poses a figure from the named states of an <see cref="AnimatorController"/>: each layer plays one state
/// (or cross-fades between two, by weight), higher layers lie over lower ones, and a timeline's animation
/// track can lay a motion over everything. Time is game time times <see cref="speed"/>; the pose is
/// written in LateUpdate, after timelines and scripts have asked for states in Update.
/// </summary>
public sealed partial class Animator : MonoBehaviour
{
    sealed class Run
    {
        public AnimatorLayerPlayback[] Layers = Array.Empty<AnimatorLayerPlayback>();
        public AnimatorController? BuiltFor;
        public readonly AnimatorBones Bones = new();
        public readonly AnimationPose Result = new(), Layer = new(), Sample = new();
        public byte[] LastMask = Array.Empty<byte>();
        public byte[] StateMask = Array.Empty<byte>();
        public readonly List<(object Key, AnimationClip Clip, float Time, float Weight)> Overlays = new();
        public readonly List<object> Finishing = new();
        public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
        public readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
        public readonly Dictionary<string, bool> Bools = new(StringComparer.Ordinal);
        public readonly HashSet<string> Triggers = new(StringComparer.Ordinal);
    }

    public AnimatorController? runtimeAnimatorController;
    public float speed = 1f;

    // Readonly, so Instantiate copies the settings and never the play state or the bones of the original.
    readonly Run _run = new();

    public int layerCount => Layers.Length;

    public string GetLayerName(int layer) => ValidLayer(layer) ? Layers[layer].Layer.name : "";

    public int GetLayerIndex(string layerName) => Array.FindIndex(Layers, l => l.Layer.name == layerName);

    public float GetLayerWeight(int layer) => !ValidLayer(layer) ? 0f : layer == 0 ? 1f : Layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer)) Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    public bool HasState(int layer, string stateName) => ValidLayer(layer) && Layers[layer].Layer.Find(stateName) != null;

    /// <summary>
    /// Switches <paramref name="layer"/> (-1: the first layer that has the state) to <paramref name="stateName"/>
    /// at <paramref name="normalizedTime"/> (fraction of its length). Without a time, a looping state that is
    /// already playing goes on; any other starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryState(stateName, layer, out var playback, out var state)) return;
        if (float.IsNegativeInfinity(normalizedTime) && IsSteady(playback, state)) return;
        float start = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * state.length;
        playback.Jump(state, start);
    }

    /// <summary>Fades to the state over <paramref name="normalizedTransitionDuration"/> of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!TryState(stateName, layer, out var playback, out var state)) return;
        float basis = playback.Current?.length > 0 ? playback.Current.length : state.length;
        float offset = float.IsNegativeInfinity(normalizedTimeOffset) ? float.NegativeInfinity : normalizedTimeOffset * state.length;
        Fade(playback, state, normalizedTransitionDuration * basis, offset);
    }

    /// <summary>Fades to the state over <paramref name="fixedTransitionDuration"/> seconds, starting it at <paramref name="fixedTimeOffset"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (!TryState(stateName, layer, out var playback, out var state)) return;
        Fade(playback, state, fixedTransitionDuration, fixedTimeOffset);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        ValidLayer(layer) ? AnimatorLayerPlayback.Info(Layers[layer].Current, Layers[layer].CurrentTime) : AnimatorLayerPlayback.Info(null, 0);

    /// <summary>The state being faded to; an empty info when the layer is not in a cross-fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        ValidLayer(layer) ? AnimatorLayerPlayback.Info(Layers[layer].Next, Layers[layer].NextTime) : AnimatorLayerPlayback.Info(null, 0);

    public bool IsInTransition(int layer) => ValidLayer(layer) && Layers[layer].Next != null;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer) =>
        IsInTransition(layer) ? new AnimatorTransitionInfo(Layers[layer].FadeProgress, Layers[layer].FadeDuration) : default;

    void Fade(AnimatorLayerPlayback playback, AnimatorState state, float duration, float offset)
    {
        if (float.IsNegativeInfinity(offset) && IsSteady(playback, state)) return;
        float start = float.IsNegativeInfinity(offset) || float.IsNaN(offset) ? 0f : offset;
        if (!(duration > 0) || playback.Current == null) playback.Jump(state, start);
        else playback.FadeTo(state, start, duration);
    }

    static bool IsSteady(AnimatorLayerPlayback playback, AnimatorState state) =>
        playback.Next == null && ReferenceEquals(playback.Current, state) && state.loop;

    bool TryState(string stateName, int layer, out AnimatorLayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        var layers = Layers;
        if (layer >= layers.Length || layer < -1)
        {
            Debug.LogError($"Animator on '{Path}': no layer {layer} for state '{stateName}'");
            return false;
        }
        for (int i = layer < 0 ? 0 : layer; i < (layer < 0 ? layers.Length : layer + 1); i++)
        {
            var found = layers[i].Layer.Find(stateName);
            if (found == null) continue;
            playback = layers[i];
            state = found;
            return true;
        }
        Debug.LogError($"Animator on '{Path}': no state '{stateName}'{(layer < 0 ? "" : $" on layer {layer}")}");
        return false;
    }

    bool ValidLayer(int layer) => layer >= 0 && layer < Layers.Length;

    /// <summary>The play state of the controller's layers, rebuilt when the controller changes.</summary>
    AnimatorLayerPlayback[] Layers
    {
        get
        {
            if (!ReferenceEquals(_run.BuiltFor, runtimeAnimatorController))
            {
                _run.BuiltFor = runtimeAnimatorController;
                _run.Layers = runtimeAnimatorController?.layers.Select(l => new AnimatorLayerPlayback(l)).ToArray() ?? Array.Empty<AnimatorLayerPlayback>();
            }
            return _run.Layers;
        }
    }

    string Path => IsAttached ? transform.GetPath() : "?";
}
