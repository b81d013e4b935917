namespace Dramalight.Engine;

/// <summary>A data asset: a plain object of fields, authored as JSON under content/Resources.</summary>
public abstract class ScriptableObject : EngineObject
{
    public static T CreateInstance<T>() where T : ScriptableObject => (T)CreateInstance(typeof(T));

    public static ScriptableObject CreateInstance(Type type)
    {
        var asset = Construct(type);
        asset.CallOnEnable();
        return asset;
    }

    /// <summary>Called once the asset exists and, when loaded, after its fields are filled.</summary>
    protected virtual void OnEnable() { }

    internal static ScriptableObject Construct(Type type)
    {
        if (!typeof(ScriptableObject).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a data asset type that can be created", nameof(type));
        return (ScriptableObject)Activator.CreateInstance(type, nonPublic: true)!;
    }

    internal void CallOnEnable()
    {
        try { OnEnable(); }
        catch (Exception ex) { Debug.LogError($"{GetType().Name} '{name}' OnEnable: {ex}"); }
    }
}
