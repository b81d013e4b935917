namespace Dramalight.Engine;

/// <summary>
/// A layer of an animator: its states and the one it starts in. Higher layers are applied over lower
/// ones, by their weight, on the bones their motions move; other bones keep what lower layers gave them.
/// </summary>
[Serializable]
public sealed class AnimatorLayer
{
    public string name = "";
    public float weight = 1f;
    /// <summary>The state the layer starts in; "" is the first state.</summary>
    public string defaultState = "";
    public List<AnimatorState> states = new();

    public AnimatorState? Find(string stateName) => states.FirstOrDefault(s => s.name == stateName);
}
