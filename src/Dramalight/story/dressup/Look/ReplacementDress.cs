namespace Dramalight;

/// <summary>Puts a copy of a wearable's mesh on the heroine and binds it to her skeleton by bone names.</summary>
public class ReplacementDress : MonoBehaviour
{
    /// <summary>Root of her skeleton; every bone of a wearable is looked up under it by name.</summary>
    public Transform? charArmature;
    /// <summary>The root bone given to every copy.</summary>
    public Transform? charRootBone;
    /// <summary>Her animator; kept for re-binding, which nothing asks for.</summary>
    public Animator? wearableCharAnim;

    /// <summary>
    /// A copy of <paramref name="smr"/> under her, following her bones from now on. Bones that have no
    /// namesake in her skeleton keep pointing where they did.
    /// </summary>
    public SkinnedMeshRenderer? AddWearable(SkinnedMeshRenderer smr, bool rebindWearable)
    {
        if (charArmature == null)
        {
            Debug.LogError($"ReplacementDress '{name}': no skeleton to bind '{smr.gameObject.name}' to; the wearable is left off");
            return null;
        }
        var copy = CreateNewMeshForWearable(smr, charArmature.parent ?? transform);
        copy.rootBone = charRootBone;
        copy.RebindBones(charArmature);
        return copy;
    }

    /// <summary>Copies the object holding <paramref name="smr"/> under <paramref name="wearableParent"/>, keeping its name and placement.</summary>
    public SkinnedMeshRenderer CreateNewMeshForWearable(SkinnedMeshRenderer smr, Transform wearableParent)
    {
        var source = smr.gameObject;
        var copy = Instantiate(source, wearableParent, true);
        copy.name = source.name;
        return copy.GetComponent<SkinnedMeshRenderer>()!;
    }
}
