namespace Dramalight.Engine;

public sealed partial class TimelinePlayer
{
    /// <summary>
    /// The object <paramref name="track"/> drives for this player. A track with a binding path in content is
    /// bound on first use to the object at that path under this player's root (else found in the scene).
    /// </summary>
    public EngineObject? GetBinding(TrackAsset track)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (_run.Bindings.TryGetValue(track, out var bound)) return bound.IsAlive() ? bound : null;
        bound = ResolvePath(track);
        _run.Bindings[track] = bound;
        return bound;
    }

    /// <summary>Binds <paramref name="track"/> to <paramref name="target"/> (null unbinds); a playing timeline drives it from the next frame.</summary>
    public void SetBinding(TrackAsset track, EngineObject? target)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (target.IsAlive() && track.outputType != null && Coerce(target, track.outputType) == null)
            Debug.LogError($"{track.Where}: '{NameOf(target)}' has no {track.outputType.Name} to drive");
        _run.Bindings[track] = target;
        _run.Graph?.Rebind(track);
    }

    /// <summary>The outputs of this player's timeline whose target type is <paramref name="targetType"/> or derives from it.</summary>
    public IEnumerable<TimelineOutput> GetOutputs(Type targetType)
    {
        ArgumentNullException.ThrowIfNull(targetType);
        if (_asset == null) yield break;
        foreach (var output in _asset.outputs)
            if (output.targetType != null && targetType.IsAssignableFrom(output.targetType)) yield return output;
    }

    /// <summary>The bound object as <paramref name="track"/>'s output type: what its clips and mixer are given.</summary>
    internal object? BindingFor(TrackAsset track) => Coerce(GetBinding(track), track.outputType);

    /// <summary>An object by path: under this player's root ("" is the root), else an active object in the scene.</summary>
    internal Transform? FindObject(string path)
    {
        var root = transform.root;
        if (path.Length == 0) return root;
        var found = root.Find(path);
        if (found != null && !found.gameObject.IsDestroyed) return found;
        return GameObject.Find(path)?.transform;
    }

    EngineObject? ResolvePath(TrackAsset track)
    {
        if (track.bindingPath == null) return null;
        var found = FindObject(track.bindingPath);
        if (found == null)
        {
            Debug.LogError($"{track.Where}: binding '{track.bindingPath}' matches no object under '{transform.root.name}' or in the scene");
            return null;
        }
        if (track.outputType == null || track.outputType == typeof(GameObject)) return found.gameObject;
        if (Coerce(found.gameObject, track.outputType) is EngineObject component) return component;
        Debug.LogError($"{track.Where}: binding '{track.bindingPath}' has no {track.outputType.Name}");
        return null;
    }

    internal static object? Coerce(EngineObject? bound, Type? outputType)
    {
        if (!bound.IsAlive()) return null;
        if (outputType == null || outputType.IsInstanceOfType(bound)) return bound;
        var go = bound switch { GameObject g => g, Component c when c.IsAttached => c.gameObject, _ => null };
        if (go == null) return null;
        if (outputType == typeof(GameObject)) return go;
        return typeof(Component).IsAssignableFrom(outputType) || outputType.IsInterface ? go.GetComponent(outputType) : null;
    }

    static string NameOf(EngineObject target) => target switch
    {
        GameObject go => go.transform.GetPath(),
        Component c when c.IsAttached => c.transform.GetPath(),
        _ => target.name,
    };
}
