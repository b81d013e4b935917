/*
 * Turns parsed timeline JSON into tracks, clips and markers that players can share. Load reads the
 * root and passes each track to LoadTrack, which creates it and hands its entries to LoadClip and
 * LoadMarker. One LoadContext travels through all of them, collecting errors and carrying the
 * RefsAllowed switch. Problems are logged rather than thrown, and the helpers return false when
 * the caller should give up on a value or entry. Clip fields that refer to scene objects are kept
 * as JSON on the clip, and TimelineGraph binds them for each player.
 */
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Builds a <see cref="TimelineAsset"/> from timeline JSON (format in Timeline/README.md). Track and clip
/// types are found by name among the registered assemblies; fields are set by name with the template
/// loader's rules. A bad track, clip or marker is logged with the file and its place and left out.
/// </summary>
internal static class TimelineLoader
{
    /// <summary>
    /// These lists must match the keys the methods below read: a key read but not listed would be
    /// reported as unknown in every file that uses it.
    /// </summary>
    static readonly string[] RootKeys = { "timeline", "duration", "tracks" };
    static readonly string[] TrackKeys = { "type", "name", "binding", "muted", "fields", "clips", "markers" };
    static readonly string[] ClipKeys = { "start", "duration", "type", "name", "easeIn", "easeOut", "fields" };
    static readonly string[] MarkerKeys = { "time", "operation", "component", "argument" };

    /// <summary>
    /// The root must be a JSON object, since listing the properties of any other kind throws. Each
    /// return gives an asset, even if it has no tracks.
    /// </summary>
    public static TimelineAsset? Load(JsonElement root, string display, ContentReader reader)
    {
        var ctx = new LoadContext(display, "", reader, new HashSet<string>(StringComparer.Ordinal));
        CheckKeys(root, RootKeys, "", ctx);
        var asset = new TimelineAsset { source = display };
        if (root.TryGetProperty("duration", out var duration))
        {
            // A bad duration is logged and the asset keeps the one it had; the tracks are still
            // loaded.
            if (duration.ValueKind == JsonValueKind.Number && duration.GetDouble() >= 0) asset.duration = duration.GetDouble();
            else ctx.Error("duration", "must be a number of seconds, 0 or more");
        }
        if (!root.TryGetProperty("tracks", out var tracks)) return asset;
        if (tracks.ValueKind != JsonValueKind.Array) { ctx.Error("tracks", "must be a list"); return asset; }
        int i = 0;
        // The position counts skipped tracks as well, so tracks[2] in a message is the third entry
        // in the JSON.
        foreach (var json in tracks.EnumerateArray()) LoadTrack(json, i++, asset, ctx);
        return asset;
    }

    static void LoadTrack(JsonElement json, int position, TimelineAsset asset, LoadContext ctx)
    {
        var where = $"tracks[{position}]";
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a track must be an object; track skipped"); return; }
        var typeName = json.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
        // An abstract type resolves but can't be created, so it is refused here. In that case
        // there is no error text from the registry and the message is made below.
        if (!TypeRegistry.TryResolve(typeName, typeof(TrackAsset), out var type, out var error) || type.IsAbstract)
        {
            ctx.Error(where, $"{(error.Length > 0 ? error : $"'{typeName}' is abstract")}; track skipped");
            return;
        }
        // With nonPublic, a type whose parameterless constructor is not public can be created too.
        var track = (TrackAsset)Activator.CreateInstance(type, nonPublic: true)!;
        track.name = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : type.Name;
        // Added before the rest is read, so a fault in the binding, fields, clips or markers costs
        // only that part and the track stays.
        asset.AddTrack(track);
        where = $"{where} '{track.name}'";
        CheckKeys(json, TrackKeys, where, ctx);
        if (json.TryGetProperty("binding", out var binding))
        {
            // An empty string is a real path: the player's FindObject takes it as the root. JSON
            // null is accepted silently and leaves bindingPath unset.
            if (binding.ValueKind == JsonValueKind.String) track.bindingPath = binding.GetString();
            else if (binding.ValueKind != JsonValueKind.Null) ctx.Error($"{where}: binding", "must be an object path");
        }
        if (json.TryGetProperty("muted", out var muted))
        {
            if (muted.ValueKind is JsonValueKind.True or JsonValueKind.False) track.muted = muted.GetBoolean();
            else ctx.Error($"{where}: muted", "must be true or false");
        }
        if (json.TryGetProperty("fields", out var fields)) FieldBinder.ApplyAll(track, fields, $"{where}: {type.Name}", ctx);
        if (json.TryGetProperty("clips", out var clips))
        {
            if (clips.ValueKind != JsonValueKind.Array) ctx.Error($"{where}: clips", "must be a list");
            else
            {
                int i = 0;
                foreach (var clip in clips.EnumerateArray()) LoadClip(clip, $"{where}: clips[{i++}]", track, ctx);
            }
        }
        if (json.TryGetProperty("markers", out var markers))
        {
            if (markers.ValueKind != JsonValueKind.Array) ctx.Error($"{where}: markers", "must be a list");
            else
            {
                int i = 0;
                foreach (var marker in markers.EnumerateArray()) LoadMarker(marker, $"{where}: markers[{i++}]", track, ctx);
            }
        }
    }

    static void LoadClip(JsonElement json, string where, TrackAsset track, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a clip must be an object; clip skipped"); return; }
        CheckKeys(json, ClipKeys, where, ctx);
        // A null fallback makes duration required, while a missing start means 0. TryNumber has
        // already logged the reason when it returns false.
        if (!TryNumber(json, "start", 0, where, ctx, out double start) || !TryNumber(json, "duration", null, where, ctx, out double duration)) return;
        if (start < 0 || duration <= 0) { ctx.Error(where, "needs a start of 0 or more and a duration above 0; clip skipped"); return; }
        // The track's default applies only when the clip has no "type" key. A type that is given
        // but can't be resolved skips the clip instead of falling back to the default.
        Type? type = track.defaultClipType;
        if (json.TryGetProperty("type", out var typeJson))
        {
            var typeName = typeJson.ValueKind == JsonValueKind.String ? typeJson.GetString()! : "";
            if (!TypeRegistry.TryResolve(typeName, typeof(ClipAsset), out var named, out var error))
            {
                ctx.Error(where, $"{error}; clip skipped");
                return;
            }
            type = named;
        }
        // The type is still null when the JSON names none and the track has no default. The
        // default goes through the same checks as a named type.
        if (type == null || type.IsAbstract || !track.AcceptsClip(type))
        {
            ctx.Error(where, type == null ? $"a {track.GetType().Name} takes no clips; clip skipped" : $"a {track.GetType().Name} can't hold a {type.Name}; clip skipped");
            return;
        }
        var asset = (ClipAsset)Activator.CreateInstance(type, nonPublic: true)!;
        // From here on the clip belongs to the track, so later errors are logged but don't remove
        // it.
        var clip = track.AddClip(asset, start, duration);
        if (json.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String) clip.displayName = name.GetString()!;
        // A missing key sets 0 and a negative number is raised to 0. A value that isn't a number
        // is logged and leaves the ease as AddClip made it.
        if (TryNumber(json, "easeIn", 0, where, ctx, out double easeIn)) clip.easeIn = Math.Max(0, easeIn);
        if (TryNumber(json, "easeOut", 0, where, ctx, out double easeOut)) clip.easeOut = Math.Max(0, easeOut);
        if (!json.TryGetProperty("fields", out var fields)) return;
        if (fields.ValueKind != JsonValueKind.Object) { ctx.Error(where, "\"fields\" must be an object"); return; }
        // Scene references wait for a player: each binds them against its own objects.
        ctx.RefsAllowed = true;
        // The switch sits on the context shared by the whole load, so it is turned off again after
        // the loop; otherwise the fields of later tracks would be read with references allowed.
        foreach (var field in fields.EnumerateObject())
        {
            FieldBinder.Apply(asset, field.Name, field.Value, $"{where}: {type.Name}.{field.Name}", ctx);
            // The whole field is kept even if the reference lies deep inside it. Clone detaches
            // the value from its JsonDocument, which may be disposed before a player binds the
            // field.
            if (HasReference(field.Value)) clip.sceneFields.Add((field.Name, field.Value.Clone()));
        }
        ctx.RefsAllowed = false;
    }

    static void LoadMarker(JsonElement json, string where, TrackAsset track, LoadContext ctx)
    {
        if (json.ValueKind != JsonValueKind.Object) { ctx.Error(where, "a marker must be an object; marker skipped"); return; }
        CheckKeys(json, MarkerKeys, where, ctx);
        if (!TryNumber(json, "time", null, where, ctx, out double time)) return;
        if (time < 0) { ctx.Error(where, "\"time\" must be 0 or more; marker skipped"); return; }
        // The kind is checked before GetString, which throws on a number or an object. Only the
        // presence of a name is checked; the operation itself is looked up per player, when the
        // graph resolves its signals.
        if (!json.TryGetProperty("operation", out var op) || op.ValueKind != JsonValueKind.String || op.GetString()!.Length == 0)
        {
            ctx.Error(where, "\"operation\" must name the operation to call; marker skipped");
            return;
        }
        // Null lets the signal search all components. That takes leaving the key out: a JSON null
        // counts as a name to resolve.
        Type? componentType = null;
        if (json.TryGetProperty("component", out var comp))
        {
            var compName = comp.ValueKind == JsonValueKind.String ? comp.GetString()! : "";
            // Abstract types are let through, unlike for tracks and clips, because the type only
            // narrows a search and is not created here.
            if (!TypeRegistry.TryResolve(compName, typeof(Component), out var resolved, out var error))
            {
                ctx.Error($"{where}: component", $"{error}; marker skipped");
                return;
            }
            componentType = resolved;
        }
        var argument = SignalArgument.None;
        if (json.TryGetProperty("argument", out var arg) && !TryArgument(arg, $"{where}: argument", ctx, out argument)) return;
        // The marker is added last, when all parts have passed, so a rejected one leaves nothing
        // on the track.
        track.AddMarker(time, op.GetString()!, argument).componentType = componentType;
    }

    /// <summary>{"text": "A"}, {"int": 2}, {"bool": true}, {"audio": "Sounds/x"}, {"object": "path"}, or null for none.</summary>
    static bool TryArgument(JsonElement json, string where, LoadContext ctx, out SignalArgument argument)
    {
        argument = SignalArgument.None;
        if (json.ValueKind == JsonValueKind.Null) return true;
        // Exactly one property is allowed, as its name chooses the kind: {"int": 2, "bool": true}
        // has two and is refused.
        if (json.ValueKind != JsonValueKind.Object || json.EnumerateObject().Count() != 1)
        {
            ctx.Error(where, "must be one of {\"text\": ...}, {\"int\": ...}, {\"bool\": ...}, {\"audio\": path}, {\"object\": path}; marker skipped");
            return false;
        }
        var entry = json.EnumerateObject().First();
        var value = entry.Value;
        // Each case tests the name and the kind of value together, so a known name with the wrong
        // value ends in default. {"int": 2.5} gets there because TryGetInt32 fails.
        switch (entry.Name)
        {
            case "text" when value.ValueKind == JsonValueKind.String: argument = SignalArgument.Text(value.GetString()!); return true;
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number): argument = SignalArgument.Int(number); return true;
            case "bool" when value.ValueKind is JsonValueKind.True or JsonValueKind.False: argument = SignalArgument.Bool(value.GetBoolean()); return true;
            // Only the path is stored, as there is no player or scene to search at load time.
            // Audio is content, so it is loaded right away and a missing sound is reported with
            // the file.
            case "object" when value.ValueKind == JsonValueKind.String: argument = SignalArgument.Object(value.GetString()!); return true;
            case "audio" when value.ValueKind == JsonValueKind.String:
                var clip = Resources.TryLoad(value.GetString()!, typeof(AudioClip), ctx.Reader, out var error) as AudioClip;
                if (clip == null) { ctx.Error(where, $"{error}; marker skipped"); return false; }
                argument = SignalArgument.Audio(clip);
                return true;
            default:
                ctx.Error(where, $"\"{entry.Name}\" with {value.ValueKind.ToString().ToLowerInvariant()} is not a signal argument; marker skipped");
                return false;
        }
    }

    /// <summary>
    /// Returns true with the number read, or with the fallback when the key is absent. A key that
    /// is present but wrong is logged and returns false even if there is a fallback, so a typing
    /// error is not taken for the default.
    /// </summary>
    static bool TryNumber(JsonElement json, string key, double? fallback, string where, LoadContext ctx, out double value)
    {
        value = fallback ?? 0;
        if (!json.TryGetProperty(key, out var element))
        {
            if (fallback != null) return true;
            ctx.Error(where, $"\"{key}\" is missing; skipped");
            return false;
        }
        // The finite check refuses a literal such as 1e999, which is valid JSON but too large for
        // a double.
        if (element.ValueKind == JsonValueKind.Number && double.IsFinite(element.GetDouble())) { value = element.GetDouble(); return true; }
        ctx.Error(where, $"\"{key}\" must be a number of seconds; skipped");
        return false;
    }

    /// <summary>
    /// Searches nested objects and lists for a property named "ref", whatever its value. For [{"x":
    /// {"ref": "A"}}] it goes through the list and the outer object, then finds the key in the
    /// inner one.
    /// </summary>
    static bool HasReference(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.TryGetProperty("ref", out _) || json.EnumerateObject().Any(p => HasReference(p.Value)),
        JsonValueKind.Array => json.EnumerateArray().Any(HasReference),
        _ => false,
    };

    /// <summary>
    /// Unknown keys are only logged and loading goes on. Names must match exactly: "Start" on a
    /// clip is reported here, and the clip then begins at 0 because "start" is missing. Callers
    /// below Load make sure first that the element is an object.
    /// </summary>
    static void CheckKeys(JsonElement json, string[] allowed, string where, LoadContext ctx)
    {
        foreach (var entry in json.EnumerateObject())
            if (!allowed.Contains(entry.Name)) ctx.Error(where, $"unknown key \"{entry.Name}\"");
    }
}
