/*
 * Builds a tree of template objects from JSON. LoadTemplate opens a LoadContext, and BuildObject
 * walks the nodes recursively, setting each object's transform and components before its children.
 * A node with "prefab" goes to BuildPrefab instead, which loads a model or comes back through
 * LoadTemplate for another template. References are only collected during the walk and are
 * resolved at the end of LoadTemplate, when every object exists. The set of open files is shared
 * down the chain of nested templates, so that a cycle is noticed.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Builds object trees from template JSON (the format is described in Assets/README.md). Objects are
/// built as templates: outside every scene, without life-cycle calls. A bad component, field or
/// reference is logged with the file, the template and the object path, and the rest still loads.
/// </summary>
internal static class TemplateBuilder
{
    static readonly string[] TemplateKeys = { "template", "root" };
    static readonly string[] ObjectKeys = { "name", "active", "rect", "transform", "components", "children" };
    /// <summary>
    /// Neither "rect" nor "children" is listed: the nested file decides both, so either key here is
    /// reported as unknown.
    /// </summary>
    static readonly string[] PrefabKeys = { "prefab", "name", "active", "transform", "components" };
    static readonly string[] ComponentKeys = { "type", "enabled", "fields" };
    static readonly string[] TransformKeys = { "localPosition", "localEulerAngles", "localScale" };
    static readonly string[] RectKeys = { "anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta" };

    /// <summary>A template file: {"template": name, "root": object}. Null when it can't be built at all.</summary>
    public static GameObject? LoadTemplate(JsonElement doc, string fullPath, string display, ContentReader reader, HashSet<string> openFiles)
    {
        if (!doc.TryGetProperty("template", out var nameJson) || nameJson.ValueKind != JsonValueKind.String)
        {
            Debug.LogError($"{display}: \"template\" must be the template's name");
            return null;
        }
        var name = nameJson.GetString()!;
        // Each template file gets its own context, so a nested template's references are resolved
        // within its own tree before the outer build goes on.
        var ctx = new LoadContext(display, $"template '{name}'", reader, openFiles) { RefsAllowed = true };
        CheckKeys(doc, TemplateKeys, "", ctx);
        if (!doc.TryGetProperty("root", out var root) || root.ValueKind != JsonValueKind.Object)
        {
            ctx.Error("", "\"root\" must be the root object");
            return null;
        }
        // The file is listed only while it is being built, so a template may appear many times
        // side by side but not inside itself. The check stands outside the try so that a refused
        // file doesn't remove the entry of the build still under way.
        if (!openFiles.Add(fullPath))
        {
            ctx.Error("", "the template includes itself");
            return null;
        }
        try
        {
            var go = BuildObject(root, null, "", ctx, name);
            // Reference paths start below the root, while error paths include its name: an object
            // reported as "Shop/Buy" is referred to as "Buy".
            if (go != null) ctx.ResolveRefs(path => Find(go.transform, path));
            return go;
        }
        finally { openFiles.Remove(fullPath); }
    }

    /// <summary>One object node (or a nested template) and its children, linked under <paramref name="parent"/>.</summary>
    public static GameObject? BuildObject(JsonElement node, Transform? parent, string parentPath, LoadContext ctx, string defaultName)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(parentPath, "an object must be a JSON object");
            return null;
        }
        // Must come before the ObjectKeys check, since a nested object allows other keys.
        if (node.TryGetProperty("prefab", out var prefab)) return BuildPrefab(node, prefab, parent, parentPath, ctx);

        // A missing name, or one that isn't a string, falls back to the default: the template's
        // name for the root and "GameObject" for a child.
        var name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : defaultName;
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        CheckKeys(node, ObjectKeys, path, ctx);
        // A child follows its parent's kind of transform unless "rect" says otherwise, and a root
        // is plain by default. The choice is passed to the constructor, so it has to be settled
        // before the "transform" values are applied.
        bool rect = parent is RectTransform;
        if (node.TryGetProperty("rect", out var rectJson))
        {
            if (rectJson.ValueKind is JsonValueKind.True or JsonValueKind.False) rect = rectJson.GetBoolean();
            else ctx.Error(path, "\"rect\" must be true or false");
        }
        var go = new GameObject(name, rect, null, template: true);
        if (parent != null) go.transform.SetParentForBuild(parent);
        ApplyCommon(go, node, path, ctx);

        if (node.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) ctx.Error(path, "\"components\" must be a list");
            else
            {
                int i = 0;
                // The index counts skipped entries too, so it matches the position in the JSON
                // list.
                foreach (var component in components.EnumerateArray()) AddComponent(go, component, $"{path}: components[{i++}]", path, ctx);
            }
        }
        if (node.TryGetProperty("children", out var children))
        {
            // The result of each child is ignored: one that can't be built has logged its error,
            // and its siblings still load.
            if (children.ValueKind != JsonValueKind.Array) ctx.Error(path, "\"children\" must be a list");
            else
                foreach (var child in children.EnumerateArray()) BuildObject(child, go.transform, path, ctx, "GameObject");
        }
        return go;
    }

    /// <summary>"name" was used to build the object; "active" and "transform" apply to plain and nested objects alike.</summary>
    static void ApplyCommon(GameObject go, JsonElement node, string path, LoadContext ctx)
    {
        if (node.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) go.SetActiveSilently(active.GetBoolean());
            else ctx.Error(path, "\"active\" must be true or false");
        }
        if (node.TryGetProperty("transform", out var transform)) ApplyTransform(go, transform, path, ctx);
    }

    static void ApplyTransform(GameObject go, JsonElement json, string path, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(path, "\"transform\" must be an object"); return; }
        foreach (var entry in json.EnumerateObject())
        {
            var where = $"{path}: transform.{entry.Name}";
            // Telling the two key lists apart gives a better message: "pivot" on a plain transform
            // asks for a rect transform, while a misspelt key is called unknown.
            bool rectKey = RectKeys.Contains(entry.Name);
            if (TransformKeys.Contains(entry.Name) || (rectKey && go.transform is RectTransform))
                FieldBinder.Apply(go.transform, entry.Name, entry.Value, where, ctx);
            else if (rectKey) ctx.Error(where, "needs a rect transform (\"rect\": true)");
            else ctx.Error(where, "unknown transform value");
        }
    }

    /// <summary>
    /// Creates a component from its JSON and attaches it, then leaves the values to Configure. Any
    /// failure up to the attaching logs an error and skips this component only.
    /// </summary>
    static void AddComponent(GameObject go, JsonElement json, string where, string path, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a component must be an object"); return; }
        if (!json.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
        {
            ctx.Error(where, "\"type\" must be the component's type name; component skipped");
            return;
        }
        var typeName = typeJson.GetString()!;
        if (!TypeRegistry.TryResolve(typeName, typeof(Component), out var type, out var error))
        {
            ctx.Error(where, $"{error}; component skipped");
            return;
        }
        // An object gets its transform when it is constructed, so a second one is refused here.
        if (type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
        {
            ctx.Error(where, $"'{typeName}' can't be added as a component (the transform is set with \"transform\"); component skipped");
            return;
        }
        CheckKeys(json, ComponentKeys, where, ctx);
        Component component;
        // nonPublic also allows a non-public parameterless constructor. An exception thrown inside
        // the constructor arrives wrapped, so the inner message is the one worth logging.
        try { component = (Component)Activator.CreateInstance(type, nonPublic: true)!; }
        catch (Exception ex)
        {
            ctx.Error(where, $"'{typeName}' couldn't be created: {(ex.InnerException ?? ex).Message}; component skipped");
            return;
        }
        go.AttachComponent(component, runLifecycle: false);
        Configure(component, json, where, path, ctx);
    }

    /// <summary>
    /// Serves both new components and those already on a nested template's root. Only keys present
    /// in the JSON are acted on, so an override without "enabled" leaves that state as the nested
    /// template set it.
    /// </summary>
    static void Configure(Component component, JsonElement json, string where, string path, LoadContext ctx)
    {
        var type = component.GetType();
        if (json.TryGetProperty("enabled", out var enabled))
        {
            if (component is not Behaviour behaviour) ctx.Error(where, $"{type.Name} can't be enabled or disabled");
            else if (enabled.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) ctx.Error(where, "\"enabled\" must be true or false");
            else behaviour.SetEnabledSilently(enabled.GetBoolean());
        }
        // Field errors name the component by its type, as in "Shop/Buy: Button", where other
        // component errors give its list index.
        if (json.TryGetProperty("fields", out var fields)) FieldBinder.ApplyAll(component, fields, $"{path}: {type.Name}", ctx);
    }

    /// <summary>
    /// Builds the nested file first and then lays this node's name, active state, transform and
    /// components over its root. Returns null, with the error logged, when the file can't be found,
    /// read or built, and the object is then left out of the tree.
    /// </summary>
    static GameObject? BuildPrefab(JsonElement node, JsonElement prefab, Transform? parent, string parentPath, LoadContext ctx)
    {
        // The object's own name isn't known until the nested file is built, so errors up to then
        // are placed under the parent.
        var where = parentPath.Length == 0 ? "prefab" : $"{parentPath}: prefab";
        CheckKeys(node, PrefabKeys, where, ctx);
        if (!TryFindNestedFile(prefab, ctx, out var file, out var label, out var error))
        {
            ctx.Error(where, $"{error}; object skipped");
            return null;
        }
        var catalogue = AddressCatalogue.Current;
        var display = catalogue.Display(file);
        var bytes = ctx.Reader.Read(file, out var readError);
        if (bytes == null) { ctx.Error(where, $"{label}: {display}: {readError}; object skipped"); return null; }
        // The extension alone decides: .glb in any letter case is read as a model, and everything
        // else as template JSON.
        var go = file.EndsWith(".glb", StringComparison.OrdinalIgnoreCase)
            ? BuildModel(bytes, file, display, label, where, ctx)
            : BuildNestedTemplate(bytes, file, display, label, where, ctx);
        if (go == null) return null;
        if (node.TryGetProperty("name", out var name))
        {
            if (name.ValueKind == JsonValueKind.String) go.name = name.GetString()!;
            else ctx.Error(where, "\"name\" must be a string");
        }
        // Taken after the renaming, so later errors show the name the object has in this tree.
        var path = parentPath.Length == 0 ? go.name : $"{parentPath}/{go.name}";
        ApplyCommon(go, node, path, ctx);
        if (parent != null) go.transform.SetParentForBuild(parent);
        // References in these components are added to the outer context, so their paths start at
        // the outer template's root, not at the nested one.
        if (node.TryGetProperty("components", out var components)) OverrideComponents(go, components, path, ctx);
        return go;
    }

    // On a nested template's root, a component of a type the root has already changes that one (its
    // "enabled" and "fields"); any other is added, as on a plain object.
    static void OverrideComponents(GameObject go, JsonElement components, string path, LoadContext ctx)
    {
        if (components.ValueKind != JsonValueKind.Array) { ctx.Error(path, "\"components\" must be a list"); return; }
        int i = 0;
        foreach (var component in components.EnumerateArray())
        {
            var where = $"{path}: components[{i++}]";
            // The type must match exactly, so a component of a derived type is not taken for its
            // base. Entries that are malformed, name an unknown type or name the transform fail
            // this test on purpose and fall to AddComponent, which reports them. Two entries of
            // the same type both change the first such component.
            if (component.ValueKind == JsonValueKind.Object && component.TryGetProperty("type", out var typeJson) && typeJson.ValueKind == JsonValueKind.String &&
                TypeRegistry.TryResolve(typeJson.GetString()!, typeof(Component), out var type, out _) &&
                go.Components.FirstOrDefault(c => c.GetType() == type && !c.destroyed) is { } existing and not Transform)
            {
                CheckKeys(component, ComponentKeys, where, ctx);
                Configure(existing, component, where, path, ctx);
            }
            else AddComponent(go, component, where, path, ctx);
        }
    }

    /// <summary>
    /// The parsed document is disposed on return, which is late enough because LoadTemplate has
    /// resolved the template's references by then.
    /// </summary>
    static GameObject? BuildNestedTemplate(byte[] bytes, string file, string display, string label, string where, LoadContext ctx)
    {
        using var doc = ContentJson.Parse(bytes, display, out var parseError);
        if (doc == null) { ctx.Error(where, $"{parseError}; object skipped"); return null; }
        // LoadTemplate would refuse the cycle as well, but checking here places the error at the
        // node that includes the file.
        if (ctx.OpenFiles.Contains(file)) { ctx.Error(where, $"{label} includes the template that includes it; object skipped"); return null; }
        var go = LoadTemplate(doc.RootElement, file, display, ctx.Reader, ctx.OpenFiles);
        if (go == null) ctx.Error(where, $"{label} couldn't be built; object skipped");
        return go;
    }

    /// <summary>A 3D model (glTF binary) nested in a template, as a figure's template wraps its model.</summary>
    static GameObject? BuildModel(byte[] bytes, string file, string display, string label, string where, LoadContext ctx)
    {
        var go = GltfLoader.Load(bytes, display, Path.GetFileNameWithoutExtension(file), out var error);
        if (go == null) ctx.Error(where, $"{label}: {error}; object skipped");
        return go;
    }

    /// <summary>
    /// Turns the "prefab" value into a file, with a label for error messages. A string "address"
    /// wins over "resource", and an unknown address fails without trying the resource.
    /// </summary>
    static bool TryFindNestedFile(JsonElement prefab, LoadContext ctx, out string file, out string label, out string error)
    {
        file = label = error = "";
        var catalogue = AddressCatalogue.Current;
        if (prefab.ValueKind == JsonValueKind.Object && prefab.TryGetProperty("address", out var address) && address.ValueKind == JsonValueKind.String)
        {
            label = $"address '{address.GetString()}'";
            if (catalogue.TryGetAddressFile(address.GetString()!, out file)) return true;
            error = $"unknown {label}";
            return false;
        }
        if (prefab.ValueKind == JsonValueKind.Object && prefab.TryGetProperty("resource", out var resource) && resource.ValueKind == JsonValueKind.String)
        {
            label = $"resource '{resource.GetString()}'";
            // Several files can share a resource path, so only a .json file is accepted as the
            // template; a picture of the same name is passed over.
            file = catalogue.ResourceFiles(resource.GetString()!).FirstOrDefault(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) ?? "";
            if (file.Length > 0) return true;
            error = $"no template at {label}";
            return false;
        }
        error = "\"prefab\" must be {\"address\": ...} or {\"resource\": ...}";
        return false;
    }

    /// <summary>A path relative to <paramref name="root"/>; "" or "." is the root itself.</summary>
    public static Transform? Find(Transform root, string path) =>
        path.Length == 0 || path == "." ? root : root.Find(path);

    /// <summary>
    /// Only reports: an unknown key doesn't stop the build. The callers have made sure that json is
    /// an object, because EnumerateObject throws on any other kind.
    /// </summary>
    static void CheckKeys(JsonElement json, string[] known, string where, LoadContext ctx)
    {
        foreach (var entry in json.EnumerateObject())
            if (!known.Contains(entry.Name)) ctx.Error(where, $"unknown key \"{entry.Name}\"");
    }
}
