/*
 * Turns the JSON of a dialogue database into a DialogueDatabase, logging content errors rather
 * than throwing them. Each Read call makes its own reader, whose source name and half-built
 * database the instance methods share. ReadRoot reads the actors, then the conversations with
 * their entries, fields and links, and checks references last, when every possible target is
 * known. Each level passes a growing JSON path down to the next, and a null result from a read
 * method means that the item was reported and must be left out.
 */
using System.Globalization;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// Reads the content JSON of a dialogue database (format in Dialogue/README.md). Every content error
/// names the file, the path inside it and the id, is logged, and skips only the bad part.
/// </summary>
internal sealed class DialogueDatabaseReader
{
    /// <summary>The root key that marks a content file as a dialogue database.</summary>
    public const string RootKey = "dialogueDatabase";
    public const int FormatVersion = 1;
    /// <summary>
    /// These lists only decide what CheckKeys reports. A newly supported key needs both an entry
    /// here and code that reads it, or it is either reported as unknown or silently ignored.
    /// </summary>
    static readonly string[] RootKeys = [RootKey, "actors", "conversations"];
    static readonly string[] ActorKeys = ["id", "name", "isPlayer"];
    static readonly string[] ConversationKeys = ["id", "title", "actor", "conversant", "entries"];
    static readonly string[] EntryKeys = ["id", "actor", "conversant", "text", "menuText", "fields", "links", "sequence", "isGroup"];

    readonly string _source;
    /// <summary>
    /// Filled while reading goes on, so the duplicate checks can look up what was added before the
    /// current item.
    /// </summary>
    readonly DialogueDatabase _db = new();

    DialogueDatabaseReader(string source) => _source = source;

    /// <summary>
    /// The whole text is parsed before anything is read from it, so malformed JSON gives an empty
    /// database, not a partial one or an exception.
    /// </summary>
    public static DialogueDatabase Read(string json, string source)
    {
        var reader = new DialogueDatabaseReader(source);
        try
        {
            // The document is disposed when the try block ends, so ReadRoot must copy out what it
            // keeps; no JsonElement may be stored in the database.
            using var doc = JsonDocument.Parse(json, ContentJson.Options);
            reader.ReadRoot(doc.RootElement);
        }
        catch (JsonException ex)
        {
            reader.Error("", $"malformed JSON: {ex.Message}");
        }
        return reader._db;
    }

    /// <summary>A content file whose root has the "dialogueDatabase" key (the asset loader's entry).</summary>
    public static DialogueDatabase Read(JsonElement root, string source)
    {
        var reader = new DialogueDatabaseReader(source);
        reader.ReadRoot(root);
        return reader._db;
    }

    void Error(string path, string message) =>
        Debug.LogError(path.Length == 0 ? $"{_source}: {message}" : $"{_source}: {path}: {message}");

    void ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) { Error("", "a dialogue database must be a JSON object"); return; }
        CheckKeys(root, "", RootKeys, localised: []);
        // A missing or different version is reported but does not stop the reading. The version
        // must be a JSON number: "1" in quotes is reported, although Int accepts quoted ids.
        if (!root.TryGetProperty(RootKey, out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v != FormatVersion)
            Error(RootKey, $"must be the format version {FormatVersion}; reading it as version {FormatVersion}");
        // Items yields one element at a time, so each actor is in the database before the next is
        // read; the duplicate id check in ReadActor depends on that.
        foreach (var (item, path) in Items(root, "actors", ""))
            if (ReadActor(item, path) is { } actor) _db.AddActor(actor);
        foreach (var (item, path) in Items(root, "conversations", ""))
            if (ReadConversation(item, path) is { } conversation) _db.AddConversation(conversation);
        CheckLinks();
    }

    DialogueActor? ReadActor(JsonElement json, string path)
    {
        if (!IsObject(json, path)) return null;
        CheckKeys(json, path, ActorKeys, localised: ["name"]);
        // Int is silent about a missing id but reports a malformed one, so an id of "abc" logs two
        // errors and a missing id logs one.
        if (Int(json, "id", path) is not { } id) { Error(path, "an actor needs a whole-number \"id\""); return null; }
        if (_db.GetActor(id) != null) { Error(path, $"actor id {id} is used twice; the second is skipped"); return null; }
        var actor = new DialogueActor { id = id, name = String(json, "name", path), isPlayer = Bool(json, "isPlayer", path) };
        ReadTranslations(json, "name", actor.localizedNames, path);
        return actor;
    }

    Conversation? ReadConversation(JsonElement json, string path)
    {
        if (!IsObject(json, path)) return null;
        CheckKeys(json, path, ConversationKeys, localised: []);
        if (Int(json, "id", path) is not { } id) { Error(path, "a conversation needs a whole-number \"id\""); return null; }
        var title = String(json, "title", path);
        if (title.Length == 0) { Error(path, $"conversation {id} has no \"title\"; it is skipped"); return null; }
        if (_db.GetConversation(id) != null) { Error(path, $"conversation id {id} ('{title}') is used twice; the second is skipped"); return null; }
        // Conversations are also looked up by title, so a title must be as unique as an id.
        if (_db.GetConversation(title) != null) { Error(path, $"conversation title '{title}' is used twice; the second is skipped"); return null; }
        // The conversation joins the database only after this method returns, so its links cannot
        // be resolved yet. An absent or unreadable actor becomes 0, which stands for no actor.
        var conversation = new Conversation
        {
            id = id,
            title = title,
            actorId = ActorRef(json, "actor", path) ?? 0,
            conversantId = ActorRef(json, "conversant", path) ?? 0,
        };
        foreach (var (item, itemPath) in Items(json, "entries", path))
        {
            if (ReadEntry(item, itemPath, conversation) is not { } entry) continue;
            // The entry has been read in full by now, so errors inside a duplicate are logged as
            // well. The first entry with an id wins.
            if (conversation.GetEntry(entry.id) != null) { Error(itemPath, $"conversation '{title}' has entry id {entry.id} twice; the second is skipped"); continue; }
            conversation.entries.Add(entry);
        }
        // Both cases are only reported; the conversation is still returned and added.
        if (conversation.entries.Count == 0) Error(path, $"conversation '{title}' has no entries");
        else if (conversation.GetEntry(DialogueEntry.StartEntryId) == null)
            Error(path, $"conversation '{title}' has no start entry (id 0); it starts at entry {conversation.entries[0].id}");
        return conversation;
    }

    DialogueEntry? ReadEntry(JsonElement json, string path, Conversation conversation)
    {
        if (!IsObject(json, path)) return null;
        CheckKeys(json, path, EntryKeys, localised: ["text", "menuText"]);
        if (Int(json, "id", path) is not { } id) { Error(path, "an entry needs a whole-number \"id\""); return null; }
        // An entry without its own actor or conversant gets 0; the conversation's values are not
        // copied into it.
        var entry = new DialogueEntry
        {
            id = id,
            conversationId = conversation.id,
            actorId = ActorRef(json, "actor", path) ?? 0,
            conversantId = ActorRef(json, "conversant", path) ?? 0,
            sequence = String(json, "sequence", path),
            isGroup = Bool(json, "isGroup", path),
        };
        entry.text.text = String(json, "text", path);
        ReadTranslations(json, "text", entry.text, path);
        entry.menuText.text = String(json, "menuText", path);
        ReadTranslations(json, "menuText", entry.menuText, path);
        ReadFields(json, path, entry);
        ReadLinks(json, path, entry, conversation.id);
        return entry;
    }

    void ReadFields(JsonElement json, string path, DialogueEntry entry)
    {
        foreach (var (item, itemPath) in Items(json, "fields", path))
        {
            if (!IsObject(item, itemPath)) continue;
            CheckKeys(item, itemPath, ["title", "value"], localised: []);
            var title = String(item, "title", itemPath);
            if (title.Length == 0) { Error(itemPath, $"a field of entry {entry.id} has no \"title\""); continue; }
            string value = "";
            if (item.TryGetProperty("value", out var v))
            {
                // Values are kept as text. A number keeps its written form, so 1.50 stays "1.50",
                // and null becomes "" without an error.
                value = v.ValueKind switch
                {
                    JsonValueKind.String => v.GetString()!,
                    JsonValueKind.Number => v.GetRawText(),
                    JsonValueKind.True => "True",
                    JsonValueKind.False => "False",
                    _ => "",
                };
                // A nested value is reported, yet the field is still added with an empty value, so
                // HasField finds its title.
                if (v.ValueKind is JsonValueKind.Object or JsonValueKind.Array) Error(itemPath, $"field '{title}' of entry {entry.id} must be text or a number");
            }
            entry.fields.Add(new DialogueField(title, value));
        }
    }

    /// <summary>
    /// Accepts two forms. In conversation 3, the number 5 becomes the link 3:5, {"entry": 5} gives
    /// the same, and {"conversation": 2, "entry": 7} becomes 2:7. Targets are not looked up here.
    /// </summary>
    void ReadLinks(JsonElement json, string path, DialogueEntry entry, int conversationId)
    {
        foreach (var (item, itemPath) in Items(json, "links", path))
        {
            if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int sameConversation))
            {
                entry.links.Add(new EntryLink(conversationId, sameConversation));
                continue;
            }
            if (item.ValueKind == JsonValueKind.Object)
            {
                CheckKeys(item, itemPath, ["conversation", "entry"], localised: []);
                // Only an absent key means the same conversation. A present but malformed one
                // gives null, which rejects the link instead of sending it to the wrong
                // conversation.
                int? conv = item.TryGetProperty("conversation", out _) ? Int(item, "conversation", itemPath) : conversationId;
                if (conv is { } c && Int(item, "entry", itemPath) is { } e)
                {
                    entry.links.Add(new EntryLink(c, e));
                    continue;
                }
            }
            Error(itemPath, $"a link of entry {entry.id} must be an entry id or {{\"conversation\": id, \"entry\": id}}");
        }
    }

    /// <summary>Links are checked once everything is read, so they may point forward or to a later conversation.</summary>
    void CheckLinks()
    {
        for (int ci = 0; ci < _db.conversations.Count; ci++)
        {
            var conversation = _db.conversations[ci];
            foreach (var entry in conversation.entries)
            {
                // Runs backwards because RemoveAt shifts the later links down; going forwards
                // would skip the link after each removed one.
                for (int li = entry.links.Count - 1; li >= 0; li--)
                {
                    var link = entry.links[li];
                    var target = _db.GetConversation(link.destinationConversationId);
                    // With an unknown conversation the left side is null, so the test fails and
                    // the link goes on to be reported and removed.
                    if (target?.GetEntry(link.destinationEntryId) != null) continue;
                    Error($"conversation '{conversation.title}' entry {entry.id}",
                        target == null ? $"links to conversation {link.destinationConversationId}, which this database lacks; the link is dropped"
                                       : $"links to entry {link.destinationEntryId}, which conversation '{target.title}' lacks; the link is dropped");
                    entry.links.RemoveAt(li);
                }
                // An unknown actor is only reported and the entry keeps its id. 0 is passed over
                // because it means that no actor was set.
                if (entry.actorId != 0 && _db.GetActor(entry.actorId) == null)
                    Error($"conversation '{conversation.title}' entry {entry.id}", $"actor {entry.actorId} is not in this database");
            }
        }
    }

    /// <summary>
    /// The parent must be a JSON object, since TryGetProperty throws on other kinds; callers check
    /// that first. This is an iterator, so the "must be a list" error is logged only once the
    /// result is enumerated. A missing key gives no items and no error.
    /// </summary>
    IEnumerable<(JsonElement Item, string Path)> Items(JsonElement parent, string key, string path)
    {
        if (!parent.TryGetProperty(key, out var list)) yield break;
        var listPath = path.Length == 0 ? key : $"{path}.{key}";
        if (list.ValueKind != JsonValueKind.Array) { Error(listPath, "must be a list"); yield break; }
        int i = 0;
        // Builds paths such as conversations[1].entries[0], counting from zero and including items
        // that are later skipped.
        foreach (var item in list.EnumerateArray()) yield return (item, $"{listPath}[{i++}]");
    }

    bool IsObject(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Object) return true;
        Error(path, "must be a JSON object");
        return false;
    }

    /// <summary>Unknown keys are usually typos ("txt"), so they are reported; "text_ru" style translations are allowed.</summary>
    void CheckKeys(JsonElement json, string path, string[] known, string[] localised)
    {
        foreach (var p in json.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) >= 0) continue;
            int underscore = p.Name.IndexOf('_', StringComparison.Ordinal);
            // Needs text on both sides of the first underscore: "text_ru" passes when "text" is
            // localised, while "text_" and "_ru" are reported. "text_pt_BR" passes too, since only
            // the part before the first underscore is compared.
            if (underscore > 0 && underscore < p.Name.Length - 1 && Array.IndexOf(localised, p.Name[..underscore]) >= 0) continue;
            Error(path, $"unknown key \"{p.Name}\"");
        }
    }

    void ReadTranslations(JsonElement json, string key, LocalizedText target, string path)
    {
        var prefix = key + "_";
        foreach (var p in json.EnumerateObject())
        {
            // The rest of the name is the language code, so "menuText_pt-BR" gives "pt-BR". A bare
            // "text_" is passed over because SetTranslation throws on an empty language; CheckKeys
            // has already reported it.
            if (!p.Name.StartsWith(prefix, StringComparison.Ordinal) || p.Name.Length == prefix.Length) continue;
            if (p.Value.ValueKind != JsonValueKind.String) { Error(path, $"\"{p.Name}\" must be text"); continue; }
            target.SetTranslation(p.Name[prefix.Length..], p.Value.GetString()!);
        }
    }

    /// <summary>
    /// Missing and null both give "" silently, so a caller that requires the text must test its
    /// length. Another kind of value is reported and also gives "".
    /// </summary>
    string String(JsonElement json, string key, string path)
    {
        if (!json.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        Error(path, $"\"{key}\" must be text");
        return "";
    }

    /// <summary>
    /// Missing means false. Unlike in String, an explicit null is reported.
    /// </summary>
    bool Bool(JsonElement json, string key, string path)
    {
        if (!json.TryGetProperty(key, out var v)) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Error(path, $"\"{key}\" must be true or false");
        return false;
    }

    /// <summary>
    /// Null means missing or unreadable, and only the second is logged here, so callers must report
    /// a missing required number themselves. 7 and "7" are accepted; 7.5 and 3000000000, which
    /// exceeds an int, are not.
    /// </summary>
    int? Int(JsonElement json, string key, string path)
    {
        if (!json.TryGetProperty(key, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        Error(path, $"\"{key}\" must be a whole number");
        return null;
    }

    int? ActorRef(JsonElement json, string key, string path) => json.TryGetProperty(key, out _) ? Int(json, key, path) : null;
}
