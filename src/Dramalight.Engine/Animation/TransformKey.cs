namespace Dramalight.Engine;

/// <summary>One key of a curve: a local position, Euler rotation (degrees) or scale at a time in seconds.</summary>
[Serializable]
public struct TransformKey
{
    public float time;
    public Vector3 value;

    public TransformKey(float time, Vector3 value)
    {
        this.time = time;
        this.value = value;
    }
}
