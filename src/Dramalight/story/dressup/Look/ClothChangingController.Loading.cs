namespace Dramalight;

public partial class ClothChangingController
{
    // One load per address at a time: a second request while it is under way waits for the same one,
    // so a wearable is never copied onto her twice.
    [NonSerialized] readonly Dictionary<string, List<Action<GameObject?, string>>> _loads = new(StringComparer.Ordinal);
    [NonSerialized] readonly List<AssetHandle<GameObject>> _handles = new();

    /// <summary>Whether a wearable she was asked to wear is still on its way.</summary>
    public bool IsLoadingWearables => _loads.Count > 0;

    /// <summary>Loads a wearable template; <paramref name="arrived"/> gets it (null when it failed) and its address.</summary>
    void LoadWearable(WearablesType kind, string name, Action<GameObject?, string> arrived)
    {
        var address = LoadWearablesFBXPath(kind, name);
        if (_loads.TryGetValue(address, out var waiting))
        {
            waiting.Add(arrived);
            return;
        }
        _loads[address] = new List<Action<GameObject?, string>> { arrived };
        var handle = Addressables.LoadAssetAsync<GameObject>(address);
        _handles.Add(handle);
        handle.Completed += done =>
        {
            // She may be gone before her wearable arrives.
            if (!this.IsAlive() || !_loads.Remove(address, out var callbacks)) return;
            var template = done.Status == AsyncOperationStatus.Succeeded ? done.Result : null;
            foreach (var callback in callbacks) callback(template, address);
        };
    }

    void ReleaseLoads()
    {
        _loads.Clear();
        foreach (var handle in _handles) Addressables.Release(handle);
        _handles.Clear();
    }

    /// <summary>
    /// The copy on her of a wearable that arrived, made and registered under <paramref name="name"/> the
    /// first time; null when it did not load (logged with <paramref name="missing"/> and the address) or holds no mesh.
    /// </summary>
    SkinnedMeshRenderer? Arrived(Dictionary<string, SkinnedMeshRenderer> map, string name, GameObject? template, string address, string missing)
    {
        if (template == null)
        {
            Debug.LogError(missing + address);
            return null;
        }
        if (map.TryGetValue(name, out var copy)) return copy;
        copy = PutOn(template, address);
        if (copy != null) map[name] = copy;
        return copy;
    }

    /// <summary>
    /// Copies the wearable's meshes onto her, bound to her skeleton, hidden. A wearable of several
    /// meshes travels as one: the later copies ride under the first. Null when it holds no mesh.
    /// </summary>
    SkinnedMeshRenderer? PutOn(GameObject template, string address)
    {
        var meshes = template.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        if (meshes.Length == 0)
        {
            Debug.LogError($"ClothChangingController '{name}': \"{address}\" holds no skinned mesh; she keeps what she wears");
            return null;
        }
        if (replacementDress == null)
        {
            Debug.LogError($"ClothChangingController '{name}': no ReplacementDress to put \"{address}\" on her");
            return null;
        }
        var first = replacementDress.AddWearable(meshes[0], false);
        if (first == null) return null;
        first.gameObject.SetActive(false);
        for (int i = 1; i < meshes.Length; i++)
        {
            var more = replacementDress.AddWearable(meshes[i], false);
            if (more != null) more.transform.SetParent(first.transform, true);
        }
        return first;
    }

    /// <summary>Every material of a registered wearable, its riding meshes' included (each renderer's own copies).</summary>
    static List<Material> MaterialsOf(SkinnedMeshRenderer mesh)
    {
        var result = new List<Material>();
        foreach (var renderer in mesh.gameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            foreach (var material in renderer.materials)
                if (material != null) result.Add(material);
        return result;
    }
}
