namespace Dramalight;

/// <summary>
/// Shows on the heroine the flaws she still has, as the saved look's makeover flags say, wherever she
/// stands (the stage, the makeovers, the episodes). It sits on a child of the figure; its flaw objects
/// are authored in the figure's space and move onto her head bone once it is there, so they follow
/// her head. A makeover cut-scene may hold its flaw on screen until the moment of the change.
/// </summary>
public class MakeoverLook : MonoBehaviour
{
    public string headBone = "Head";
    public GameObject? teeth;
    public GameObject? acne;
    public GameObject? glasses;

    [NonSerialized] bool _placed;
    [NonSerialized] MakeoverKind? _held;

    /// <summary>The flaw a cut-scene keeps on screen although its flag is already cleared, or none.</summary>
    public MakeoverKind? Held => _held;

    public void Hold(MakeoverKind kind)
    {
        _held = kind;
        Apply();
    }

    public void Release()
    {
        _held = null;
        Apply();
    }

    /// <summary>Whether the flaw shows now: still to be done, or held by its cut-scene.</summary>
    public bool Shows(MakeoverKind kind)
    {
        var look = DataManager._playerData.makeupSculpt;
        bool pending = kind switch
        {
            MakeoverKind.Teeth => look.isTeeth,
            MakeoverKind.Acne => look.isAcne,
            _ => look.isGlasses,
        };
        return pending || _held == kind;
    }

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (!_placed) Place();
        Show(teeth, MakeoverKind.Teeth);
        Show(acne, MakeoverKind.Acne);
        Show(glasses, MakeoverKind.Glasses);
    }

    void Show(GameObject? flaw, MakeoverKind kind)
    {
        if (flaw == null) return;
        bool shows = Shows(kind);
        if (flaw.activeSelf != shows) flaw.SetActive(shows);
    }

    // The figure's model may come after the figure; until its head bone is there the flaws stay where authored.
    void Place()
    {
        var head = FindHead();
        if (head == null) return;
        _placed = true;
        foreach (var flaw in new[] { teeth, acne, glasses })
            if (flaw != null && flaw.transform.parent != head) flaw.transform.SetParent(head, worldPositionStays: true);
    }

    Transform? FindHead()
    {
        var figure = transform.parent ?? transform;
        foreach (var t in figure.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (!string.Equals(t.gameObject.name, headBone, StringComparison.Ordinal)) continue;
            if (IsFlawPart(t)) continue;
            return t;
        }
        return null;
    }

    bool IsFlawPart(Transform t)
    {
        for (var p = t; p != null && p != transform; p = p.parent)
            if (p.gameObject == teeth || p.gameObject == acne || p.gameObject == glasses) return true;
        return false;
    }
}
