/*
 * Guards the cached placements of transforms against going stale. The main test reads a label's
 * placement, changes something on it or above it, and compares the result with a second, identical
 * tree that got the same change without earlier reads. Ui builds the tree, Pick turns a name from
 * the Changes table into a transform, and Change applies the named edit. Two further tests cover a
 * change to the static default root size and plain 3D transforms, where the expected values are
 * worked out by hand.
 */
namespace Dramalight.Engine.Tests.Core;

/// <summary>World and canvas placements are kept between reads: any change above or at a transform must show.</summary>
public sealed class PlacementCacheTests : IDisposable
{
    public PlacementCacheTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>Canvas root, a panel, a row inside it, a label inside that: the change is made on <c>at</c>, read on the label.</summary>
    static (RectTransform Root, RectTransform Panel, RectTransform Row, RectTransform Label, RectTransform Other) Ui()
    {
        // The canvas object is created with a RectTransform from the start, because it is cast to
        // one below and given the root size.
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        RectTransform Make(string name, Transform parent)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            // The anchors span 0.8 of the parent's width and 0.5 of its height, 864 by 960 for a
            // direct child of the root, so a change of size higher up reaches the label.
            rt.anchorMin = new Vector2(0.1f, 0.2f);
            rt.anchorMax = new Vector2(0.9f, 0.7f);
            rt.sizeDelta = new Vector2(-10, 20);
            rt.anchoredPosition = new Vector2(5, -7);
            return rt;
        }
        var root = (RectTransform)canvas.transform;
        root.rootSize = new Vector2(1080, 1920);
        var panel = Make("Panel", root);
        var row = Make("Row", panel);
        var label = Make("Label", row);
        var other = Make("Other", root);
        // Other has the same anchors and size as Panel. Without its own position, moving Row under
        // it would leave the label where it was, and the check that something changed would fail.
        other.anchoredPosition = new Vector2(-300, 200);
        return (root, panel, row, label, other);
    }

    /// <summary>
    /// Pairs of the object to change and the edit to make. The names must match the cases in Pick
    /// and Change: an unknown object name falls through to Label, and an unknown edit does nothing.
    /// </summary>
    public static TheoryData<string, string> Changes() => new()
    {
        { "Panel", "anchoredPosition" }, { "Panel", "sizeDelta" }, { "Panel", "anchorMin" }, { "Panel", "anchorMax" },
        { "Panel", "pivot" }, { "Panel", "localScale" }, { "Panel", "localRotation" }, { "Row", "parent" },
        { "Label", "anchoredPosition" }, { "Label", "sizeDelta" }, { "Label", "localScale" }, { "Canvas", "rootSize" },
        { "Row", "localPosition" }, { "Row", "SetSizeWithCurrentAnchors" },
    };

    /// <summary>
    /// The values must differ from those set in Ui, or the edit would have no effect to observe.
    /// The other transform serves only the parent case.
    /// </summary>
    static void Change(RectTransform at, string what, RectTransform other)
    {
        switch (what)
        {
            case "anchoredPosition": at.anchoredPosition += new Vector2(33, -12); break;
            case "sizeDelta": at.sizeDelta += new Vector2(40, 60); break;
            case "anchorMin": at.anchorMin = new Vector2(0f, 0.05f); break;
            case "anchorMax": at.anchorMax = new Vector2(1f, 0.95f); break;
            case "pivot": at.pivot = new Vector2(0f, 1f); break;
            case "localScale": at.localScale = new Vector3(1.5f, 0.5f, 1f); break;
            case "localRotation": at.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f); break;
            case "localPosition": at.localPosition = new Vector3(3, 4, 5); break;
            case "parent": at.SetParent(other, false); break;
            case "rootSize": at.rootSize = new Vector2(720, 1280); break;
            case "SetSizeWithCurrentAnchors": at.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 77); break;
        }
    }

    /// <summary>
    /// A fresh tree serves as the expected result, so no layout numbers are written here. Its label
    /// is first read after the change, so it cannot return a value cached before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_on_a_transform_or_above_it_moves_what_is_read_below(string at, string what)
    {
        var kept = Ui();
        var label = kept.Label;
        // Read first, so whatever is cached is cached before the change.
        _ = label.CanvasMatrix; _ = label.CanvasRect; _ = label.localToWorldMatrix; _ = label.rect;
        // Keeps the old values for the last assertion, which proves that the edit had an effect;
        // otherwise two unchanged trees would agree and the test would pass for nothing.
        var before = (label.CanvasMatrix, label.rect, label.localToWorldMatrix);
        Change(Pick(kept, at), what, kept.Other);

        var fresh = Ui();
        // Passes the fresh tree's own Other, so that a change of parent stays within that tree.
        Change(Pick(fresh, at), what, fresh.Other);
        Assert.Equal(fresh.Label.CanvasMatrix, label.CanvasMatrix);
        Assert.Equal(fresh.Label.rect, label.rect);
        Assert.Equal(fresh.Label.localToWorldMatrix, label.localToWorldMatrix);
        // The three values are compared as one tuple, so it is enough that one of them changed.
        Assert.NotEqual(before, (label.CanvasMatrix, label.rect, label.localToWorldMatrix));
    }

    static RectTransform Pick((RectTransform Root, RectTransform Panel, RectTransform Row, RectTransform Label, RectTransform Other) ui, string name) =>
        name switch { "Canvas" => ui.Root, "Panel" => ui.Panel, "Row" => ui.Row, _ => ui.Label };

    /// <summary>
    /// The new size is set on a static property and not on a transform in the tree, so no edit
    /// there can signal that the cached rects are out of date. The old value is put back in a
    /// finally block because the static is shared with other tests.
    /// </summary>
    [Fact]
    public void A_changed_default_root_size_moves_rects_under_a_parentless_rect()
    {
        var saved = RectTransform.DefaultRootSize;
        try
        {
            var top = (RectTransform)new GameObject("Top", typeof(RectTransform)).transform;
            var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
            child.SetParent(top, false);
            child.anchorMin = Vector2.Zero;
            child.anchorMax = Vector2.One;
            child.sizeDelta = Vector2.Zero;
            // The child fills its parent with no size added, so its size is that of Top, which has
            // no parent and takes the default root size. This read also comes before the change,
            // so a cached value would show.
            Assert.Equal(saved, child.rect.size);
            RectTransform.DefaultRootSize = new Vector2(400, 300);
            Assert.Equal(new Vector2(400, 300), child.rect.size);
        }
        finally { RectTransform.DefaultRootSize = saved; }
    }

    /// <summary>
    /// Reads the position after each change, so a cached matrix from the step before would give the
    /// old number.
    /// </summary>
    [Fact]
    public void A_world_matrix_follows_a_moved_grandparent_and_a_new_parent()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var c = new GameObject("c").transform;
        b.SetParent(a, false);
        c.SetParent(b, false);
        c.localPosition = new Vector3(1, 0, 0);
        Assert.Equal(1f, c.position.X, 5);
        a.localPosition = new Vector3(10, 0, 0);
        Assert.Equal(11f, c.position.X, 5);
        a.localScale = new Vector3(2, 2, 2);
        // The parent's scale doubles the local offset of 1 but not the parent's own position: 10 +
        // 2 * 1 = 12.
        Assert.Equal(12f, c.position.X, 5);
        var d = new GameObject("d").transform;
        d.localPosition = new Vector3(0, 5, 0);
        b.SetParent(d, false);
        // Under d, b loses the shift and scale of a. It keeps its zero local position, so c is at
        // (0, 5, 0) + (1, 0, 0).
        Assert.Equal(new Vector3(1, 5, 0), c.position);
    }
}
