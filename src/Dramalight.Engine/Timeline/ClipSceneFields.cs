namespace Dramalight.Engine;

/// <summary>
/// Binds a clip copy's scene-reference fields ({"ref": path}) for one player, with the template loader's
/// field rules: paths are found under the player's root, else in the scene.
/// </summary>
internal static class ClipSceneFields
{
    public static void Bind(ClipAsset copy, TimelineClip clip, TimelinePlayer player)
    {
        var track = clip.track;
        var display = track?.timeline?.source ?? "timeline";
        var ctx = new LoadContext(display, "", ContentReader.Disk, new HashSet<string>(StringComparer.Ordinal)) { RefsAllowed = true };
        var where = $"tracks[{track?.index ?? 0}] '{track?.name}': clips[{clip.index}]";
        foreach (var (field, json) in clip.sceneFields)
            FieldBinder.Apply(copy, field, json, $"{where}: {copy.GetType().Name}.{field}", ctx);
        ctx.ResolveRefs(player.FindObject);
    }
}
