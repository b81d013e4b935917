/*
 * Reads the flattened items that Collect left behind, in opposite directions for its two uses.
 * Raycast walks segments and items backwards, from the topmost down, while Emit walks them
 * forwards so later commands cover earlier ones. Both go through _order, so Collect must have run
 * first.
 */
namespace Dramalight.Engine;

/// <summary>What the frame is read for: hit tests and draw commands.</summary>
internal sealed partial class UiFrame
{
    /// <summary>The topmost hit at a canvas point, and everything beneath it when <paramref name="all"/> is given.</summary>
    public RaycastResult Raycast(Vector2 point, List<RaycastResult>? all)
    {
        RaycastResult top = default;
        int depth = 0;
        for (int s = _segments.Count - 1; s >= 0; s--)
        {
            var seg = _segments[_order[s]];
            if (!seg.Raycast) continue;
            for (int i = seg.Start + seg.Count - 1; i >= seg.Start; i--)
            {
                ref var it = ref _items[i];
                if (it.Kind != UiItemKind.Graphic || !it.Raycast) continue;
                var g = it.Graphic!;
                if (!g.raycastTarget || g.destroyed) continue;
                if (it.HasClip && !it.Clip.Contains(point)) continue;
                // The point is taken into the graphic's own space, so turned and scaled rects test
                // exactly. A matrix without an inverse, such as one scaled to zero, cannot be hit.
                if (!Matrix4x4.Invert(it.Matrix, out var inv) || !it.Rect.Contains(Vector2.Transform(point, inv))) continue;
                if (!PassesFilters(g, point)) continue;
                var hit = new RaycastResult { gameObject = g.gameObject, graphic = g, canvasPosition = point, depth = depth++ };
                // Without a list the first hit ends the search; with one, depth numbers the hits
                // 0, 1, 2 downwards.
                if (all == null) return hit;
                if (!top.isValid) top = hit;
                all.Add(hit);
            }
        }
        return top;
    }

    static bool PassesFilters(Graphic g, Vector2 point)
    {
        // One veto from the graphic or any ancestor is enough. A filter that throws is logged and
        // counts as passing.
        for (var t = g.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ICanvasRaycastFilter f) continue;
                if (comps[i] is Behaviour b && !Live(b)) continue;
                try
                {
                    if (!f.IsRaycastLocationValid(point)) return false;
                }
                catch (Exception ex) { Debug.LogException(ex); }
            }
        }
        return true;
    }

    /// <summary>Appends this frame's commands, canvas by canvas in draw order.</summary>
    public void Emit(DrawList list)
    {
        var output = list.Ui;
        list.CanvasSize = CanvasViewport.ReferenceSize;
        for (int s = 0; s < _segments.Count; s++)
        {
            var seg = _segments[_order[s]];
            _clipStack.Clear();
            for (int i = seg.Start; i < seg.Start + seg.Count; i++)
            {
                ref var it = ref _items[i];
                switch (it.Kind)
                {
                    case UiItemKind.Graphic:
                        // Fully transparent graphics emit nothing, yet Raycast does not look at
                        // alpha and can still hit them.
                        if (it.Draw && it.Alpha > 0f && !it.Graphic!.destroyed) _emitter.EmitGraphic(output, it);
                        break;
                    case UiItemKind.PushClip:
                        // Remembers where the push landed. If it sits at index 7 and the count is
                        // still 8 at the matching pop, nothing was drawn between. Inner clips are
                        // dropped first, so an outer clip around empty ones goes as well.
                        _clipStack.Add(output.Count);
                        output.Add(new UiCommand { Kind = UiCommandKind.PushClip, Clip = it.Clip });
                        break;
                    case UiItemKind.PopClip:
                        int pushed = _clipStack[^1];
                        _clipStack.RemoveAt(_clipStack.Count - 1);
                        // A clip around nothing drawn is dropped rather than sent.
                        if (pushed == output.Count - 1) output.RemoveAt(pushed);
                        else output.Add(new UiCommand { Kind = UiCommandKind.PopClip, Clip = it.Clip });
                        break;
                }
            }
        }
    }
}
