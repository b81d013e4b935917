namespace Dramalight.Engine;

/// <summary>
/// One content file being turned into objects: where errors point ("content/Resources/UI/Shop.json:
/// template 'Shop': Shop/Buy: Button.target: ..."), where bytes come from, and the object references
/// that wait until the whole tree is built.
/// </summary>
internal sealed class LoadContext
{
    readonly List<PendingRef> _refs = new();
    Func<string, Transform?>? _findRef;

    public LoadContext(string displayFile, string scope, ContentReader reader, HashSet<string> openFiles)
    {
        DisplayFile = displayFile;
        Scope = scope;
        Reader = reader;
        OpenFiles = openFiles;
    }

    public string DisplayFile { get; }
    /// <summary>"template 'Shop'", "scene 'Title'" or "" for a data asset.</summary>
    public string Scope { get; }
    public ContentReader Reader { get; }
    /// <summary>Template files being built in this chain, to stop a template that includes itself.</summary>
    public HashSet<string> OpenFiles { get; }
    /// <summary>True inside a template or scene; data assets have no objects to refer to.</summary>
    public bool RefsAllowed { get; set; }

    public int ErrorCount { get; private set; }

    public void Error(string where, string message)
    {
        ErrorCount++;
        var scope = Scope.Length > 0 ? Scope + ": " : "";
        var at = where.Length > 0 ? where + ": " : "";
        Debug.LogError($"{DisplayFile}: {scope}{at}{message}");
    }

    public void AddRef(PendingRef pending) => _refs.Add(pending);

    /// <summary>Fills every waiting reference, finding paths through <paramref name="findRef"/>.</summary>
    public void ResolveRefs(Func<string, Transform?> findRef)
    {
        _findRef = findRef;
        foreach (var pending in _refs) Resolve(pending);
        _refs.Clear();
    }

    void Resolve(PendingRef pending)
    {
        var target = _findRef!(pending.Path);
        if (target == null) { Error(pending.Where, $"no object at '{pending.Path}'"); return; }
        object? value;
        if (pending.TargetType == typeof(GameObject)) value = target.gameObject;
        else
        {
            var componentType = pending.TargetType;
            if (pending.ComponentName != null)
            {
                if (!TypeRegistry.TryResolve(pending.ComponentName, typeof(Component), out componentType, out var typeError))
                {
                    Error(pending.Where, typeError);
                    return;
                }
                if (!pending.TargetType.IsAssignableFrom(componentType))
                {
                    Error(pending.Where, $"a {componentType.Name} can't fill a {pending.TargetType.Name} field");
                    return;
                }
            }
            value = target.gameObject.GetComponent(componentType);
            if (value == null) { Error(pending.Where, $"'{pending.Path}' has no {componentType.Name}"); return; }
        }
        try { pending.Assign(value); }
        catch (Exception ex) { Error(pending.Where, $"setting it failed: {(ex.InnerException ?? ex).Message}"); }
    }
}

/// <summary>A reference {"ref": path} waiting for the tree to be complete.</summary>
internal sealed record PendingRef(string Path, string? ComponentName, Type TargetType, string Where, Action<object?> Assign);
