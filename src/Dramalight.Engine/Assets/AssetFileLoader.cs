/*
 * Turns a file's bytes into an engine asset, choosing the loader by extension and, for JSON, by
 * the marker key on the root object. Load reads through the ContentReader it is given and passes
 * that reader on, except to the glTF and audio branches, so files a worker read ahead are used for
 * nested references too. Failure is a null result with a message in the out error, and an
 * exception from a loader is turned into the same form. Sprites take an extra step: an optional
 * sidecar next to the picture supplies their border.
 */
using System.Text.Json;
using Dramalight.Engine.BehaviourGraphs;
using Dramalight.Engine.NodeGraphs;

namespace Dramalight.Engine;

/// <summary>
/// Turns one content file into an asset: a template (JSON with "template"), a node graph (JSON with
/// "graph"), a behaviour graph (JSON with "behaviourGraph"), a dialogue database (JSON with "dialogueDatabase"),
/// a timeline (JSON with "timeline"), a data asset (other JSON), a texture or sprite (PNG, JPEG), a 3D model
/// template (glTF binary) or an audio clip (WAV, OGG, MP3).
/// </summary>
internal static class AssetFileLoader
{
    /// <summary>
    /// The requested type only steers the choice between Sprite and Texture2D and the default type
    /// of a data asset. The result may still be of another type, so the caller has to check it, as
    /// AssetHandle.Deliver does.
    /// </summary>
    public static EngineObject? Load(string fullPath, Type requested, ContentReader reader, out string error)
    {
        var display = AddressCatalogue.Current.Display(fullPath);
        var bytes = reader.Read(fullPath, out var readError);
        if (bytes == null) { error = $"{display}: {readError}"; return null; }
        var name = Path.GetFileNameWithoutExtension(fullPath);
        try
        {
            switch (Path.GetExtension(fullPath).ToLowerInvariant())
            {
                case ".json": return LoadJson(bytes, fullPath, display, reader, requested, out error);
                case ".png": case ".jpg": case ".jpeg": return LoadImage(bytes, fullPath, display, name, requested == typeof(Sprite), reader, out error);
                case ".glb": return GltfLoader.Load(bytes, display, name, out error);
                case ".wav": case ".ogg": case ".mp3":
                    error = "";
                    return new AudioClip(name, bytes);
                default:
                    error = $"{display}: not a kind of file the game loads";
                    return null;
            }
        }
        catch (Exception ex)
        {
            // The caller gets the short message while the log keeps the whole exception, so one
            // broken file ends as a failed load instead of an exception in the caller.
            error = $"{display}: couldn't be loaded: {ex.Message}";
            Debug.LogException(ex);
            return null;
        }
    }

    static EngineObject? LoadJson(byte[] bytes, string fullPath, string display, ContentReader reader, Type requested, out string error)
    {
        // The document is disposed when this method returns, so the loaders below must copy what
        // they keep; a JsonElement held by an asset would throw when used later.
        using var doc = ContentJson.Parse(bytes, display, out error);
        if (doc == null) return null;
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) { error = $"{display}: must be a JSON object"; return null; }
        EngineObject? asset;
        // The first matching key wins, so a file with both "template" and "graph" loads as a
        // template. A file with no marker key, or a misspelt one, ends in DataAssetLoader, which
        // reports the stray key as unknown.
        if (root.TryGetProperty("template", out _))
            asset = TemplateBuilder.LoadTemplate(root, fullPath, display, reader, new HashSet<string>(StringComparer.Ordinal));
        else if (root.TryGetProperty("graph", out _))
            asset = NodeGraphLoader.Load(root, display, reader);
        else if (root.TryGetProperty(DialogueDatabaseReader.RootKey, out _))
            asset = DialogueDatabaseReader.Read(root, display);
        else if (root.TryGetProperty(BehaviourGraphLoader.RootKey, out _))
            asset = BehaviourGraphLoader.Load(root, display, reader);
        else if (root.TryGetProperty("timeline", out _))
            asset = TimelineLoader.Load(root, display, reader);
        else
            asset = DataAssetLoader.Load(root, display, reader, requested);
        // The loaders above return no message of their own, so this one only points to what they
        // have already logged.
        if (asset == null) { error = $"{display}: couldn't be loaded (see the errors above)"; return null; }
        // A template keeps its root's name; other assets are named after their file.
        if (asset is not GameObject) asset.name = Path.GetFileNameWithoutExtension(fullPath);
        return asset;
    }

    /// <summary>
    /// The size comes from the bytes, not the extension: a PNG named .jpg passes, while a text file
    /// named .png fails here.
    /// </summary>
    static EngineObject? LoadImage(byte[] bytes, string fullPath, string display, string name, bool asSprite, ContentReader reader, out string error)
    {
        error = "";
        if (!ImageHeader.TryReadSize(bytes, out int width, out int height))
        {
            error = $"{display}: not a PNG or JPEG image";
            return null;
        }
        var texture = Texture2D.FromEncoded(bytes, width, height, name);
        if (!asSprite) return texture;
        var border = Vector4.Zero;
        // For "ui/panel.png" this gives "ui/panel.sprite.json". ContentReader.Prefetch builds the
        // same name; if the two differ, the sidecar is no longer read ahead and the load goes to
        // disk for it.
        var sidecar = Path.ChangeExtension(fullPath, ".sprite.json");
        if (reader.Exists(sidecar)) border = ReadBorder(sidecar, reader);
        return Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), 100f, border);
    }

    /// <summary>The sidecar {"border": [left, bottom, right, top]}; a bad sidecar is logged and the sprite has no border.</summary>
    static Vector4 ReadBorder(string sidecar, ContentReader reader)
    {
        var display = AddressCatalogue.Current.Display(sidecar);
        var bytes = reader.Read(sidecar, out var readError);
        if (bytes == null) { Debug.LogError($"{display}: {readError}"); return Vector4.Zero; }
        using var doc = ContentJson.Parse(bytes, display, out var error);
        if (doc == null) { Debug.LogError(error); return Vector4.Zero; }
        var ctx = new LoadContext(display, "", reader, new HashSet<string>());
        // The kind is tested first because TryGetProperty throws on anything but an object.
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("border", out var border))
        {
            ctx.Error("", "expects {\"border\": [left, bottom, right, top]}");
            return Vector4.Zero;
        }
        // There is no member to write to later, hence the empty callback; a result that is not a
        // Vector4 leaves the sprite without a border.
        var value = ValueConverter.Convert(border, typeof(Vector4), "border", ctx, _ => { });
        return value is Vector4 v ? v : Vector4.Zero;
    }
}
