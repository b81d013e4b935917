namespace Dramalight.Engine;

/// <summary>
/// Fades and gates a whole subtree: <see cref="alpha"/> multiplies into every graphic below; when
/// <see cref="blocksRaycasts"/> is off nothing below is hit; when <see cref="interactable"/> is off
/// the controls below ignore the pointer (they are still hit, so they still block what lies beneath).
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    public bool interactable = true;
    bool _blocksRaycasts = true;
    bool _ignoreParentGroups;

    // Both decide what the pointer can hit: a change is a change of the UI's shape.
    public bool blocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; Runtime.HierarchyChanged(); } }
    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; Runtime.HierarchyChanged(); } }

    /// <summary>Whether the groups on <paramref name="go"/> and above allow interaction.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.destroyed || !g.enabled) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
