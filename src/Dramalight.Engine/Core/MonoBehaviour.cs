using System.Collections;

namespace Dramalight.Engine;

/// <summary>
/// A scripted component. Life cycle (all on the main thread):
/// Awake once, when its object is first active; OnEnable each time it becomes active and enabled;
/// Start once, before its first Update; then FixedUpdate (0.02 s steps of game time, none while the
/// time scale is 0), Update and LateUpdate every frame; OnDisable when it stops being active and enabled;
/// OnDestroy once, at the end of the frame in which it was destroyed. Routines stop when the object
/// is deactivated or destroyed.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken, enabledCalled, started;
    internal LifecycleMask hooks;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool pause) { }
    protected virtual void OnApplicationFocus(bool focus) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Runtime.Guard(this, Awake);
    internal void CallOnEnable() => Runtime.Guard(this, OnEnable);
    internal void CallStart() => Runtime.Guard(this, Start);
    internal void CallUpdate() => Runtime.Guard(this, Update);
    internal void CallLateUpdate() => Runtime.Guard(this, LateUpdate);
    internal void CallFixedUpdate() => Runtime.Guard(this, FixedUpdate);
    internal void CallOnDisable() => Runtime.Guard(this, OnDisable);
    internal void CallOnDestroy() => Runtime.Guard(this, OnDestroy);
    internal void CallApplicationPause(bool pause) => Runtime.Guard(this, () => OnApplicationPause(pause));
    internal void CallApplicationFocus(bool focus) => Runtime.Guard(this, () => OnApplicationFocus(focus));
    internal void CallApplicationQuit() => Runtime.Guard(this, OnApplicationQuit);

    /// <summary>Starts a routine owned by this behaviour; its first step runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsAttached || !gameObject.activeInHierarchy || destroyed)
        {
            Debug.LogError($"Coroutine couldn't be started because the game object '{name}' is inactive!");
            return Coroutine.Finished(this);
        }
        return Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine) { if (routine != null) Coroutines.Stop(routine); }
    public void StopAllCoroutines() => Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this behaviour is gone.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeRoutine(action, seconds));

    static IEnumerator InvokeRoutine(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

[Flags]
internal enum LifecycleMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    ApplicationEvents = 8,
}
