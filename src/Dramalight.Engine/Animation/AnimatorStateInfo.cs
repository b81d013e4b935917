namespace Dramalight.Engine;

/// <summary>A layer's state as play stands: its name, length and how far it has played (1 per pass; above 1 once looped or ended).</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    public bool IsName(string stateName) => !string.IsNullOrEmpty(name) && name == stateName;
}
