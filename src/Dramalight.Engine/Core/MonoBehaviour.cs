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

    // Direct calls, each behind its own guard, so the per-frame loop allocates no delegates.
    internal void CallAwake() { try { Awake(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallOnEnable() { try { OnEnable(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallStart() { try { Start(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallUpdate() { try { Update(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallLateUpdate() { try { LateUpdate(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallFixedUpdate() { try { FixedUpdate(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallOnDisable() { try { OnDisable(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallOnDestroy() { try { OnDestroy(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallApplicationPause(bool pause) { try { OnApplicationPause(pause); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallApplicationFocus(bool focus) { try { OnApplicationFocus(focus); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }
    internal void CallApplicationQuit() { try { OnApplicationQuit(); } catch (Exception ex) { Runtime.ReportFailure(this, ex); } }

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
