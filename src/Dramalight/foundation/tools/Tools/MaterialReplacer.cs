/*
 * Start copies the material slots of each live target renderer, ReplaceMaterials swaps matching
 * slots, and RestoreOriginalMaterials writes the copies back. Copies and entries are paired only
 * by index, so the list must keep its order after Start. A restore before Start finds no copies
 * and changes nothing.
 */
namespace Dramalight;

/// <summary>One renderer's swap: every slot holding <see cref="originalMaterial"/> gets <see cref="replacementMaterial"/>.</summary>
[Serializable]
public class MaterialReplacement
{
    public Renderer? targetRenderer;
    public Material? originalMaterial;
    public Material? replacementMaterial;
}

/// <summary>Swaps materials on renderers and puts the remembered ones back.</summary>
public class MaterialReplacer : MonoBehaviour
{
    public MaterialReplacement[] materialReplacements = [];
    public Material?[][] originalMaterials = [];

    protected override void Start()
    {
        originalMaterials = new Material?[materialReplacements.Length][];
        for (int i = 0; i < materialReplacements.Length; i++)
        {
            var renderer = materialReplacements[i]?.targetRenderer;
            originalMaterials[i] = renderer.IsAlive() ? (Material?[])renderer!.sharedMaterials.Clone() : [];
        }
    }

    public void ReplaceMaterials()
    {
        // Entries run in order on the renderer's current slots, so two entries for one renderer
        // chain: A to B, then B to C, leaves C where A was.
        foreach (var replacement in materialReplacements)
        {
            var renderer = replacement?.targetRenderer;
            if (!renderer.IsAlive()) continue;
            var slots = (Material?[])renderer!.sharedMaterials.Clone();
            for (int s = 0; s < slots.Length; s++)
                if (slots[s] == replacement!.originalMaterial) slots[s] = replacement.replacementMaterial;
            renderer.sharedMaterials = slots;
        }
    }

    public void RestoreOriginalMaterials()
    {
        for (int i = 0; i < materialReplacements.Length && i < originalMaterials.Length; i++)
        {
            var renderer = materialReplacements[i]?.targetRenderer;
            // Hands over a clone so the remembered array stays separate and can be restored again.
            if (renderer.IsAlive()) renderer!.sharedMaterials = (Material?[])originalMaterials[i].Clone();
        }
    }
}
