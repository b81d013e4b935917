namespace Dramalight.KeepCat;

/// <summary>
/// Puts the cat's skinned model under this object when it wakes, and hangs the room's worn items on
/// its bones, so collars, glasses and hats follow every motion of the cat.
/// </summary>
public class CatModel : MonoBehaviour
{
    public const string ModelName = "Model";

    [Serializable]
    public class BoneItem
    {
        public string bone = "";
        public Transform? item;
    }

    public GameObject? model;
    /// <summary>Items placed as children of this object in the model's rest pose; each moves onto its bone keeping its place.</summary>
    public List<BoneItem> boneItems = new();

    [NonSerialized] public GameObject? instance;

    protected override void Awake()
    {
        if (model == null) { Debug.LogError($"CatModel '{name}': no model to show"); return; }
        instance = Instantiate(model, transform);
        instance.name = ModelName;
        instance.SetActive(true);
        foreach (var entry in boneItems)
        {
            if (entry.item == null) continue;
            var bone = FindBone(instance.transform, entry.bone);
            if (bone == null) { Debug.LogError($"CatModel '{name}': the model has no bone '{entry.bone}' for '{entry.item.name}'"); continue; }
            entry.item.SetParent(bone, true);
        }
    }

    static Transform? FindBone(Transform root, string bone)
    {
        if (root.name == bone) return root;
        foreach (var child in root.Children)
            if (FindBone(child, bone) is { } found) return found;
        return null;
    }
}
