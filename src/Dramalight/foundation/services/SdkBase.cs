namespace Dramalight;

/// <summary>
/// Base of the service wrappers that start-up brings up after the advertising service. A wrapper's
/// Init starts its service and calls back once, with the wrapper's name, when the service is usable.
/// </summary>
public abstract class SdkBase : MonoBehaviour
{
    /// <summary>Set by a wrapper when its service has initialised; nothing reads it.</summary>
    public bool isInst;

    public abstract void Init(Action<string> callback);
}
