/*
 * Creates a ScriptableObject from JSON: it settles the type, constructs the asset, lets
 * FieldBinder fill its members and then enables it. A missing, unknown or abstract type gives
 * null, but an unknown key or a bad field is only reported and the asset is still returned.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>A data asset file: {"type": "DramaObjectArrayData", "fields": { ... }}.</summary>
internal static class DataAssetLoader
{
    /// <summary>"type" may be left out when the caller asks for a concrete data asset type.</summary>
    public static ScriptableObject? Load(JsonElement root, string display, ContentReader reader, Type requested)
    {
        var ctx = new LoadContext(display, "", reader, new HashSet<string>(StringComparer.Ordinal));
        foreach (var entry in root.EnumerateObject())
            if (entry.Name is not ("type" or "fields")) ctx.Error("", $"unknown key \"{entry.Name}\"");
        Type type;
        // A type named in the file wins over the requested one and is not compared with it here.
        if (root.TryGetProperty("type", out var typeJson))
        {
            if (typeJson.ValueKind != JsonValueKind.String) { ctx.Error("type", "must be the data asset's type name"); return null; }
            if (!TypeRegistry.TryResolve(typeJson.GetString()!, typeof(ScriptableObject), out type, out var error)) { ctx.Error("type", error); return null; }
            if (type.IsAbstract) { ctx.Error("type", $"'{type.Name}' is abstract"); return null; }
        }
        else if (typeof(ScriptableObject).IsAssignableFrom(requested) && !requested.IsAbstract) type = requested;
        else
        {
            ctx.Error("", "\"type\" must name the data asset's type");
            return null;
        }
        var asset = ScriptableObject.Construct(type);
        if (root.TryGetProperty("fields", out var fields)) FieldBinder.ApplyAll(asset, fields, type.Name, ctx);
        // Called after the fields are applied, so that OnEnable sees the values from the file and
        // not the defaults.
        asset.CallOnEnable();
        return asset;
    }
}
