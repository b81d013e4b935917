/*
 * Flattens the registered canvases into one item array, split into segments that are sorted by
 * draw order. Layout sizes the trees, Collect walks each root canvas and then the nested canvases
 * that sort on their own, and SortSegments fills _order. Walk passes matrix, alpha, raycast
 * blocking and clip down the tree, so each item carries its final values and readers need not
 * climb the parents for them. The array and lists are reused, and their contents hold until the
 * next Collect.
 */
namespace Dramalight.Engine;

/// <summary>
/// The UI as it stands this frame: every active canvas laid out and flattened into draw order,
/// with each graphic's placement, alpha, clip and hit-test switches. The renderer lays the UI out
/// and draws it; the event system hit-tests the tree as it stands at the start of the next frame
/// (collected again, not laid out again), so neither sees a stale tree and layout runs once a frame.
/// </summary>
internal sealed partial class UiFrame
{
    /// <summary>
    /// A nested canvas with its own sorting, put aside during Walk together with the state it
    /// inherits, so Collect can walk it later as a separate segment.
    /// </summary>
    readonly struct Pending(Canvas canvas, RectTransform node, Rect parentRect, Matrix4x4 parentMatrix, float alpha, bool blocks, RenderMode mode, float planeDistance)
    {
        public readonly Canvas Canvas = canvas;
        public readonly RectTransform Node = node;
        public readonly Rect ParentRect = parentRect;
        public readonly Matrix4x4 ParentMatrix = parentMatrix;
        public readonly float Alpha = alpha;
        public readonly bool Blocks = blocks;
        public readonly RenderMode Mode = mode;
        public readonly float PlaneDistance = planeDistance;
    }

    /// <summary>
    /// The event system's own list, not a copy, so canvases registered there show up at the next
    /// pass.
    /// </summary>
    readonly List<Canvas> _canvases;
    readonly List<UiSegment> _segments = new();
    readonly List<Pending> _pending = new();
    readonly List<int> _clipStack = new();
    readonly UiEmitter _emitter = new();
    UiItem[] _items = new UiItem[256];
    int _itemCount;
    /// <summary>
    /// Segment indices in draw order. It may be longer than the segment list; entries past the
    /// segment count are meaningless.
    /// </summary>
    int[] _order = new int[8];

    internal readonly LayoutPass LayoutPass = new();

    public UiFrame(List<Canvas> canvases) => _canvases = canvases;

    internal int ItemCount => _itemCount;

    /// <summary>Runs the layout groups and size fitters under every active root canvas.</summary>
    public void Layout()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (IsRoot(c, out var rt)) LayoutPass.Run(rt);
        }
    }

    public void Rebuild()
    {
        // Must precede Collect, which reads the sizes and positions that layout leaves behind.
        Layout();
        Collect();
    }

    /// <summary>
    /// Besides answering, this keeps rootSize current: the reference size for a root, null for a
    /// canvas under another one. Walk depends on it to place the root.
    /// </summary>
    bool IsRoot(Canvas c, out RectTransform rt)
    {
        rt = null!;
        if (c.destroyed || !c.isActiveAndEnabled || c.transform is not RectTransform r) return false;
        rt = r;
        if (c.FindParentCanvas() != null) { r.rootSize = null; return false; }
        r.rootSize = CanvasViewport.ReferenceSize;
        return true;
    }

    // The hierarchy and placements the items were collected from.
    (int Hierarchy, int Placement) _collectedFrom = (-1, -1);

    /// <summary>
    /// Collects again unless nothing was moved, reparented, switched, added or destroyed since the last
    /// collection. Alphas may have changed: the hit test does not read them, the renderer collects afresh.
    /// </summary>
    public void CollectIfChanged()
    {
        // Two counters stand in for a comparison of the trees. They start at -1, so they do not
        // match ordinary counts from zero up before the first collection.
        if (_collectedFrom != (Runtime.HierarchyVersion, Transform.PlacementVersion)) Collect();
    }

    /// <summary>Flattens the active canvases as they are placed now, without running their layout.</summary>
    public void Collect()
    {
        _itemCount = 0;
        _segments.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!IsRoot(c, out var rt)) continue;
            int start = BeginSegment(c, c.renderMode, c.sortingOrder, c.planeDistance);
            Walk(rt, default, Matrix4x4.Identity, 1f, true, false, default, segmentRoot: true);
            EndSegment(start);
            // Walk may append more entries while this loop runs, for canvases nested in nested
            // ones, so the count is read again each turn.
            for (int p = 0; p < _pending.Count; p++)
            {
                var n = _pending[p];
                int s = BeginSegment(n.Canvas, n.Mode, n.Canvas.sortingOrder, n.PlaneDistance);
                // Alpha and blocking carry over from the parents, but the clip does not: a canvas
                // with its own sorting escapes the masks above it.
                Walk(n.Node, n.ParentRect, n.ParentMatrix, n.Alpha, n.Blocks, false, default, segmentRoot: true);
                EndSegment(s);
            }
            _pending.Clear();
        }
        SortSegments();
        _collectedFrom = (Runtime.HierarchyVersion, Transform.PlacementVersion);
    }

    int BeginSegment(Canvas canvas, RenderMode mode, int sortingOrder, float planeDistance)
    {
        // Serial records discovery order and settles ties in sorting. Count stays zero until
        // EndSegment, and one segment is open at a time, so its items lie side by side.
        _segments.Add(new UiSegment
        {
            Canvas = canvas, Mode = mode, SortingOrder = sortingOrder, PlaneDistance = planeDistance,
            Serial = _segments.Count, Raycast = HasRaycaster(canvas), Start = _itemCount,
        });
        return _segments.Count - 1;
    }

    void EndSegment(int index)
    {
        var s = _segments[index];
        s.Count = _itemCount - s.Start;
        // Stored back because s is a copy of the list's element.
        _segments[index] = s;
    }

    /// <summary>
    /// Checked per segment, so a nested canvas with its own sorting needs its own raycaster to be
    /// hit.
    /// </summary>
    static bool HasRaycaster(Canvas c)
    {
        var comps = c.gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is GraphicRaycaster r && Live(r)) return true;
        return false;
    }

    static bool Live(Behaviour b) => !b.destroyed && b.enabled;

    /// <summary>
    /// The returned reference is good until the next Add, which may move the items to a larger
    /// array. Slots are reused between collections, hence the reset.
    /// </summary>
    ref UiItem Add(UiItemKind kind)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var it = ref _items[_itemCount++];
        it = default;
        it.Kind = kind;
        return ref it;
    }

    void Walk(RectTransform rt, Rect parentRect, in Matrix4x4 parentMatrix, float alpha, bool blocks, bool hasClip, Rect clip, bool segmentRoot)
    {
        var go = rt.gameObject;
        // activeSelf is enough here, because the walk never gets below an inactive parent.
        if (!go.activeSelf || go.destroyed) return;
        Vector2 size;
        Matrix4x4 matrix;
        if (rt.IsCanvasRoot)
        {
            size = rt.rootSize!.Value;
            var p = size * rt.pivot;
            // Puts the canvas's bottom-left corner at the origin: at 800 by 600 with pivot (0.5,
            // 0.5) the matrix moves by (400, 300) and the rect starts at (-400, -300).
            matrix = Matrix4x4.CreateTranslation(p.X, p.Y, 0);
        }
        else
        {
            size = rt.SizeIn(parentRect.size);
            var p = rt.PivotIn(parentRect);
            if (rt.localRotation.IsIdentity && rt.localScale.X == 1f && rt.localScale.Y == 1f)
            {
                // Most of a UI is neither turned nor scaled: moving the parent's matrix is enough.
                matrix = parentMatrix;
                // Carries the pivot through the parent's axes. With a parent scaled by 2 and
                // shifted to x 100, a pivot at x 10 lands at 100 + 10 * 2 = 120.
                matrix.M41 += p.X * parentMatrix.M11 + p.Y * parentMatrix.M21;
                matrix.M42 += p.X * parentMatrix.M12 + p.Y * parentMatrix.M22;
                matrix.M43 += p.X * parentMatrix.M13 + p.Y * parentMatrix.M23;
            }
            else matrix = rt.LocalMatrixAt(p) * parentMatrix;
        }
        // Local space has the pivot at zero: 100 by 40 with pivot (0.5, 0) gives x from -50 to 50
        // and y from 0 to 40.
        var rect = new Rect(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, size.X, size.Y);

        // Values from before this object's own groups. A deferred canvas is walked again from the
        // start, so handing on an alpha already halved by its group would halve it twice, to 0.25.
        float inAlpha = alpha;
        bool inBlocks = blocks, mask = false, showMaskGraphic = true, shadow = false;
        Graphic? graphic = null;
        int graphics = 0;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Graphic g when Live(g):
                    graphic ??= g;
                    graphics++;
                    break;
                // Leaves before any item is added for this object. On the later walk segmentRoot
                // is true, which keeps the canvas from being put aside again.
                case Canvas c when !segmentRoot && c.overrideSorting && Live(c):
                    var seg = _segments[^1];
                    _pending.Add(new Pending(c, rt, parentRect, parentMatrix, inAlpha, inBlocks, seg.Mode, seg.PlaneDistance));
                    return;
                case CanvasGroup g when Live(g):
                    // Nested groups multiply, 0.5 inside 0.5 giving 0.25, and one that does not
                    // block switches off hits for all below it. Ignoring parents starts over from
                    // this group's own values.
                    if (g.ignoreParentGroups) { alpha = Mathf.Clamp01(g.alpha); blocks = g.blocksRaycasts; }
                    else { alpha *= Mathf.Clamp01(g.alpha); blocks &= g.blocksRaycasts; }
                    break;
                case Mask m when Live(m):
                    mask = true;
                    showMaskGraphic = m.showMaskGraphic;
                    break;
                case RectMask2D r when Live(r):
                    mask = true;
                    break;
                case Shadow sh when Live(sh):
                    shadow = true;
                    break;
            }
        }

        // Runs after the whole component scan, so a group, mask or shadow counts wherever it
        // stands in the list. The graphic takes the inherited clip, as its own mask applies to
        // children.
        if (graphics == 1) AddGraphic(graphic!, matrix, rect, alpha, !mask || showMaskGraphic, blocks, shadow, hasClip, clip);
        else if (graphics > 1)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic g && Live(g)) AddGraphic(g, matrix, rect, alpha, !mask || showMaskGraphic, blocks, shadow, hasClip, clip);
        }

        if (mask)
        {
            var bounds = CanvasBounds(matrix, rect);
            // Nested masks narrow each other. The clip is an upright rect, so a turned mask clips
            // to the box around it.
            clip = hasClip ? clip.Intersect(bounds) : bounds;
            hasClip = true;
            ref var push = ref Add(UiItemKind.PushClip);
            push.HasClip = true;
            push.Clip = clip;
        }

        var children = rt.ChildList;
        // Children follow their parent in list order, so later siblings draw on top and are hit
        // first.
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Walk(child, rect, matrix, alpha, blocks, hasClip, clip, false);

        // Nothing returns between push and pop, so the pairs stay balanced, as Emit's stack
        // requires.
        if (mask) Add(UiItemKind.PopClip);
    }

    void AddGraphic(Graphic g, in Matrix4x4 matrix, Rect rect, float alpha, bool draw, bool raycast, bool shadow, bool hasClip, Rect clip)
    {
        ref var it = ref Add(UiItemKind.Graphic);
        it.Graphic = g;
        it.Matrix = matrix;
        it.Rect = rect;
        it.Alpha = alpha;
        it.Draw = draw;
        it.Raycast = raycast;
        it.HasShadow = shadow;
        it.HasClip = hasClip;
        it.Clip = clip;
    }

    /// <summary>
    /// Smallest upright box around the four transformed corners: a 10 by 10 square turned by 45
    /// degrees gives about 14.1 by 14.1.
    /// </summary>
    static Rect CanvasBounds(in Matrix4x4 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    void SortSegments()
    {
        int n = _segments.Count;
        if (_order.Length < n) _order = new int[Math.Max(n, _order.Length * 2)];
        // Indices are sorted rather than the segments, which stay in discovery order.
        for (int i = 0; i < n; i++) _order[i] = i;
        // Few segments: an insertion sort keeps equal keys in discovery order without allocating.
        for (int i = 1; i < n; i++)
        {
            int x = _order[i], j = i - 1;
            while (j >= 0 && DrawsAfter(_segments[_order[j]], _segments[x])) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = x;
        }
    }

    /// <summary>
    /// True when a belongs on top of b. Overlay canvases come after all others, then the higher
    /// sorting order wins. Between two that are not overlays the smaller plane distance wins, so 10
    /// draws over 100, and remaining ties go to the one found later.
    /// </summary>
    static bool DrawsAfter(in UiSegment a, in UiSegment b)
    {
        int ma = a.Mode == RenderMode.ScreenSpaceOverlay ? 1 : 0, mb = b.Mode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (ma != mb) return ma > mb;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        if (ma == 0 && a.PlaneDistance != b.PlaneDistance) return a.PlaneDistance < b.PlaneDistance;
        return a.Serial > b.Serial;
    }
}
