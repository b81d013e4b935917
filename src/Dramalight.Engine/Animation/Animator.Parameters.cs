namespace Dramalight.Engine;

public sealed partial class Animator
{
    // Parameters are kept for the game to set and read; states here do not switch on them.
    public void SetFloat(string name, float value) => _run.Floats[name] = value;
    public float GetFloat(string name) => _run.Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) => _run.Ints[name] = value;
    public int GetInteger(string name) => _run.Ints.TryGetValue(name, out var v) ? v : 0;
    public void SetBool(string name, bool value) => _run.Bools[name] = value;
    public bool GetBool(string name) => _run.Bools.TryGetValue(name, out var v) ? v : _run.Triggers.Contains(name);
    public void SetTrigger(string name) => _run.Triggers.Add(name);
    public void ResetTrigger(string name) => _run.Triggers.Remove(name);
}
