/*
 * Stores an object's local placement and its links to parent and children, and works out world
 * placement from them when asked. Each local setter calls Moved, which drops cached world matrices
 * down the subtree; localToWorldMatrix fills them again on the next read. SetParent relinks the
 * object, moves it between root and child lists, and tells Runtime of a changed active state only
 * once the links are complete. Matrices use the row-vector order of System.Numerics, with the
 * child's on the left. EulerMath converts between quaternions and degrees.
 */
namespace Dramalight.Engine;

/// <summary>Position, rotation and scale of an object, and its place in the hierarchy.</summary>
public class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition = Vector3.Zero;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _world;
    // Which cached placements still hold. A cache is only filled after its parent's, so a node whose caches
    // are all stale has stale descendants too, and invalidation stops there.
    private protected CachedPlacement _valid;

    [Flags]
    private protected enum CachedPlacement : byte { None = 0, World = 1, CanvasSize = 2, Canvas = 4 }

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; Moved(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = value; Moved(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Moved(); }
    }

    /// <summary>Counts every change of a transform's placement anywhere: what was placed holds while it stays the same.</summary>
    internal static int PlacementVersion { get; private set; }

    /// <summary>Drops the cached placements of this transform and everything under it.</summary>
    private protected void Moved()
    {
        // Counted before the early return, so a move shows even when nothing was cached. One move
        // may add more than one, so compare versions only for equality.
        PlacementVersion++;
        if (_valid == CachedPlacement.None) return;
        _valid = CachedPlacement.None;
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].Moved();
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    internal List<Transform> ChildList => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IEnumerable<Transform> Children => _children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        if (newParent != null)
        {
            // Walks up from the new parent. Meeting this transform, or starting at it, would close
            // a loop in which walks such as root never end.
            for (var p = newParent; p != null; p = p._parent)
                if (p == this) throw new InvalidOperationException($"cannot parent '{name}' under its own child");
        }
        var go = gameObject;
        // Active state and world matrix depend on the old parent, so both are read before
        // unlinking.
        bool wasActive = go.activeInHierarchy;
        Matrix4x4 world = localToWorldMatrix;

        if (_parent != null) _parent._children.Remove(this);
        else go.scene?.RemoveRoot(go);

        _parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            var newScene = newParent.gameObject.scene;
            // The child takes over its new parent's template state and scene, through its whole
            // subtree for the scene.
            go.isTemplate = newParent.gameObject.isTemplate;
            SetSceneRecursive(go, newScene);
        }
        else
        {
            // An object let go by its parent becomes a root of the scene it was in, or of the
            // active scene if it had none. A template without a scene joins no list.
            var scene = go.scene ?? (go.isTemplate ? null : SceneManager.GetActiveSceneInternal());
            scene?.AddRoot(go);
        }

        if (worldPositionStays && this is not RectTransform)
        {
            // Solves local * parentWorld = world for local: world x 5 under a parent at x 3 gives
            // local x 2. If the parent's matrix has no inverse (a zero scale) or the result cannot
            // be decomposed, the local values stay and the object shifts with its new parent.
            Matrix4x4 parentWorld = _parent?.localToWorldMatrix ?? Matrix4x4.Identity;
            if (Matrix4x4.Invert(parentWorld, out var inv))
            {
                var local = world * inv;
                if (Matrix4x4.Decompose(local, out var s, out var r, out var p)) { localScale = s; localRotation = r; localPosition = p; }
            }
        }

        // Needed even when no local value was set, because the cached matrix was built from the
        // old parent.
        Moved();
        Runtime.HierarchyChanged();
        bool nowActive = go.activeInHierarchy;
        // Runs Awake, OnEnable or OnDisable, so it waits until links, scene and placement are
        // final.
        if (wasActive != nowActive) Runtime.HierarchyActiveChanged(go, nowActive);
        OnParentChanged();
    }

    /// <summary>Links a child under a parent while a template is built: no scene, no life cycle.</summary>
    internal void SetParentForBuild(Transform newParent)
    {
        // Makes no check for a loop and leaves scene root lists alone, so the child must be
        // neither a scene root nor an ancestor of newParent. Its local values are kept.
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent._children.Add(this);
        Moved();
        Runtime.HierarchyChanged();
    }

    static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.scene = scene;
        foreach (var child in go.transform._children) SetSceneRecursive(child.gameObject, scene);
    }

    protected virtual void OnParentChanged() { }

    /// <summary>
    /// Falls back from the parent's list to the scene's roots, and to 0 for an object with neither.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { gameObject.scene?.SetRootIndex(gameObject, index); return; }
        var list = _parent._children;
        list.Remove(this);
        // The index counts after removal: with children A, B, C, moving A to 1 gives B, A, C.
        // Clamping lets SetAsLastSibling pass int.MaxValue.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Runtime.HierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/OK").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Follows only the first child of each name and never goes back: if the first of two
        // "Panel" children has no "OK", "Panel/OK" gives null. Empty parts are dropped, so a path
        // without names returns this transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The path from the root, names joined by '/'.</summary>
    public string GetPath()
    {
        var parts = new List<string>();
        for (var t = this; t != null; t = t._parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Kept until this transform or one above it moves, turns, scales or changes parent.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if ((_valid & CachedPlacement.World) != 0) return _world;
            // Reading the parent's matrix fills its cache before this one is marked valid, which
            // the early return in Moved relies on.
            _world = _parent == null ? localMatrix : localMatrix * _parent.localToWorldMatrix;
            _valid |= CachedPlacement.World;
            return _world;
        }
    }

    public Vector3 position
    {
        get => _parent == null ? localPosition : Vector3.Transform(localPosition, _parent.localToWorldMatrix);
        set
        {
            if (_parent == null) { localPosition = value; return; }
            // With a parent at x 3 and scale 2, world x 7 is stored as local x 2. If the parent's
            // matrix has no inverse, the world value is stored unchanged.
            localPosition = Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv) ? Vector3.Transform(value, inv) : value;
        }
    }

    public Quaternion rotation
    {
        // The right-hand quaternion applies first: own turn, then the parent's. The setter takes
        // the parent's turn off again, so world yaw 120 under a parent at yaw 90 stores 30.
        get => _parent == null ? localRotation : Quaternion.Normalize(_parent.rotation * localRotation);
        set => localRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate under a
    /// turned parent with unequal scales.
    /// </summary>
    public Vector3 lossyScale => _parent == null ? localScale : localScale * _parent.lossyScale;

    /// <summary>Euler angles in degrees, applied in the order Z, X, Y.</summary>
    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => localRotation = EulerMath.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set => rotation = EulerMath.FromEuler(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void LookAt(Vector3 target)
    {
        var dir = target - position;
        // A target closer than about 1e-6 gives no usable direction, so the rotation is kept.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = EulerMath.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>
    /// Copies local values only; parent and children stay as they are.
    /// </summary>
    internal virtual void CopyFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
    }
}

public static class EulerMath
{
    public static Quaternion FromEuler(Vector3 deg)
    {
        var r = deg * Mathf.Deg2Rad;
        // Yaw (Y), pitch (X), roll (Z): the usual Y-X-Z order of a scene camera.
        return Quaternion.CreateFromYawPitchRoll(r.Y, r.X, r.Z);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll.
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push sinp just past 1, where Asin gives NaN, so the pitch is then fixed at
        // 90 degrees with the sign of sinp.
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        // The remainder keeps the sign of d, so negatives get a full turn added: -30 becomes 330
        // and 370 becomes 10. Angles read back may therefore differ from those set.
        static float Wrap(float d) { d %= 360f; return d < 0 ? d + 360f : d; }
        return new Vector3(Wrap(pitch * Mathf.Rad2Deg), Wrap(yaw * Mathf.Rad2Deg), Wrap(roll * Mathf.Rad2Deg));
    }

    /// <summary>A rotation whose forward (+Z) axis points along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Looking along up leaves no sideways direction, so X stands in. Facing straight up then
        // gives r = (1, 0, 0) and u = (0, 0, -1).
        if (r.LengthSquared() < 1e-12f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are where X, Y and Z end up. They must be unit length and at right angles for
        // the conversion to a quaternion to hold.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
