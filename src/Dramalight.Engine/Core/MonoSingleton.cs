namespace Dramalight.Engine;

/// <summary>The texts of <see cref="MonoSingleton{T}"/>, shared by every singleton type.</summary>
public static class MonoSingletonTexts
{
    public const string DuplicateMessage = "不应该存在多个单例！";
    /// <summary>The name of an object made for a singleton, followed by the type's full name.</summary>
    public const string CreatedNamePrefix = "(singleton)";
}

/// <summary>
/// A find-or-create component singleton that persists across scene loads. <see cref="Instance"/> takes
/// the first one in the loaded scenes (a second one is an error, and the first is kept) or makes one.
/// Once the live one is destroyed (the game is quitting) it answers null instead of making another,
/// until a new one is created. A second copy that wakes up while one is live destroys itself.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    static readonly object locker = new();
    static T? instance;
    static bool bAppQuitting;

    // Each test's clean start is a new launch: nothing is quitting and nothing is found yet.
    static MonoSingleton() => Runtime.Resetting += () =>
    {
        lock (locker)
        {
            instance = null;
            bAppQuitting = false;
        }
    };

    /// <summary>The live singleton, found or made; null once it has been destroyed until a new one is created.</summary>
    public static T? Instance
    {
        get
        {
            if (bAppQuitting)
            {
                instance = null;
                return null;
            }
            lock (locker)
            {
                if (!instance.IsAlive())
                {
                    instance = null;
                    var found = FindObjectsOfType<T>(includeInactive: true);
                    if (found.Length > 1) Debug.LogError(MonoSingletonTexts.DuplicateMessage);
                    if (found.Length > 0) instance = found[0];
                    else instance = new GameObject(MonoSingletonTexts.CreatedNamePrefix + typeof(T).FullName).AddComponent<T>();
                    DontDestroyOnLoad(instance.gameObject);
                }
                return instance;
            }
        }
    }

    public static bool HasInstance => instance.IsAlive();

    /// <summary>Whether the live singleton was destroyed (the game is quitting), so <see cref="Instance"/> answers null.</summary>
    public static bool IsQuitting => bAppQuitting;

    protected override void Awake()
    {
        lock (locker)
        {
            bAppQuitting = false;
            if (instance.IsAlive() && instance != this)
            {
                Debug.LogError(MonoSingletonTexts.DuplicateMessage);
                Destroy(gameObject);
                return;
            }
            instance = (T)this;
        }
        DontDestroyOnLoad(gameObject);
        OnSingletonAwake();
    }

    /// <summary>Awake of the live copy only.</summary>
    protected virtual void OnSingletonAwake() { }

    protected override void OnDestroy()
    {
        lock (locker)
        {
            // A duplicate going away leaves the live one reachable.
            if (instance != this) return;
            instance = null;
            bAppQuitting = true;
        }
    }
}
