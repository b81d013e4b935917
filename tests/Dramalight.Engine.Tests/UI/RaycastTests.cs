/*
 * Checks which UI object a pointer position hits when several overlap. The scenes are built with
 * UiScene helpers whose x, y, width and height are measured from the parent's lower-left corner,
 * and all but the last test ask UiScene.HitAt for the topmost object or null. Most scenes put a
 * valid target underneath, so a wrongly accepted or rejected upper object shows up as a different
 * result. HoleFilter supplies a custom rejection rule for one of them.
 */
namespace Dramalight.Engine.Tests.UI;

public class RaycastTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so this clears the engine's static state
    /// before the scene is built.
    /// </summary>
    public RaycastTests() => Runtime.Reset();

    [Fact]
    public void TheLaterSiblingIsOnTopAndAChildIsAboveItsParent()
    {
        var canvas = UiScene.Canvas();
        var back = UiScene.Image(canvas, "back", 0, 0, 500, 500);
        var front = UiScene.Image(canvas, "front", 100, 100, 100, 100);
        var child = UiScene.Image(back, "child", 300, 300, 50, 50);

        // Both back (0 to 500) and front (100 to 200) contain this point, and front wins as the
        // later sibling. At (310, 310) only back and its child overlap, and (400, 50) lies in back
        // alone.
        Assert.Same(front.gameObject, UiScene.HitAt(150, 150));
        Assert.Same(child.gameObject, UiScene.HitAt(310, 310));
        Assert.Same(back.gameObject, UiScene.HitAt(400, 50));
        Assert.Null(UiScene.HitAt(700, 700));
    }

    [Fact]
    public void CanvasesAreOrderedBySortingOrderThenModeNotByCreation()
    {
        var high = UiScene.Canvas("high", sortingOrder: 5);
        var low = UiScene.Canvas("low", sortingOrder: 1);
        var a = UiScene.Image(high, "a", 0, 0, 100, 100);
        // The low canvas is created second and filled second, so ordering by creation would put
        // "b" on top. Sorting order 5 over 1 makes "a" win instead.
        UiScene.Image(low, "b", 0, 0, 100, 100);
        Assert.Same(a.gameObject, UiScene.HitAt(50, 50));

        // Overlay canvases lie over camera canvases whatever their order.
        high.renderMode = RenderMode.ScreenSpaceCamera;
        Assert.Equal("b", UiScene.HitAt(50, 50)!.name);
    }

    [Fact]
    public void CameraCanvasesOfEqualOrderDrawFarthestFirst()
    {
        var far = UiScene.Canvas("far");
        var near = UiScene.Canvas("near");
        far.renderMode = near.renderMode = RenderMode.ScreenSpaceCamera;
        // Sorting orders are equal, so plane distance decides. The canvas called "near" is created
        // second and has the larger distance, so neither its name nor its creation order may bring
        // it to the front.
        far.planeDistance = 100;
        near.planeDistance = 300;
        UiScene.Image(near, "nearImage", 0, 0, 100, 100);
        UiScene.Image(far, "farImage", 0, 0, 100, 100);
        // "far" has the smaller distance, so it is nearer the camera and on top.
        Assert.Equal("farImage", UiScene.HitAt(50, 50)!.name);
    }

    [Fact]
    public void PassesOverWhatCannotBeHit()
    {
        var canvas = UiScene.Canvas();
        // The only object that should accept the hit. The four images that follow are drawn over
        // it and cover the same point, so each would win if its own reason for exclusion were
        // ignored: target flag, inactive object, disabled component, or a group that does not
        // block.
        var bottom = UiScene.Image(canvas, "bottom", 0, 0, 200, 200);
        var noTarget = UiScene.Image(canvas, "noTarget", 0, 0, 200, 200);
        noTarget.raycastTarget = false;
        var inactive = UiScene.Image(canvas, "inactive", 0, 0, 200, 200);
        inactive.gameObject.SetActive(false);
        var disabled = UiScene.Image(canvas, "disabled", 0, 0, 200, 200);
        disabled.enabled = false;
        var groupHolder = UiScene.Rect(canvas, "group", 0, 0, 200, 200);
        groupHolder.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiScene.Image(groupHolder, "inGroup", 0, 0, 200, 200);

        Assert.Same(bottom.gameObject, UiScene.HitAt(100, 100));
    }

    [Fact]
    public void AGroupIgnoringItsParentsCanBlockAgain()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas, "bottom", 0, 0, 200, 200);
        var outer = UiScene.Rect(canvas, "outer", 0, 0, 200, 200);
        outer.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var inner = UiScene.Rect(outer, "inner", 0, 0, 200, 200);
        var g = inner.gameObject.AddComponent<CanvasGroup>();
        // Cuts the inner group off from the outer one, so only its own blocksRaycasts, left at the
        // default, counts for "top". Without this line the outer group's false would apply and
        // "bottom" would be hit.
        g.ignoreParentGroups = true;
        var top = UiScene.Image(inner, "top", 0, 0, 200, 200);

        Assert.Same(top.gameObject, UiScene.HitAt(100, 100));
    }

    [Fact]
    public void AFullyTransparentImageStillCatchesThePointer()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas, "bottom", 0, 0, 200, 200);
        // Alpha plays no part in hit testing, whether it comes from the image's colour, as here,
        // or from a CanvasGroup, as below. The faded area is only 100 wide, so (150, 150) reaches
        // the shield while (50, 50) reaches the faded image above it.
        var shield = UiScene.Image(canvas, "shield", 0, 0, 200, 200, Color.clear);
        var faded = UiScene.Rect(canvas, "faded", 0, 0, 100, 100);
        faded.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        var fadedImage = UiScene.Image(faded, "fadedImage", 0, 0, 100, 100);

        Assert.Same(shield.gameObject, UiScene.HitAt(150, 150));
        Assert.Same(fadedImage.gameObject, UiScene.HitAt(50, 50));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MasksClipHitsToTheirRect(bool rectMask)
    {
        var canvas = UiScene.Canvas();
        var bottom = UiScene.Image(canvas, "bottom", 0, 0, 1000, 1000);
        var viewport = UiScene.Image(canvas, "viewport", 100, 100, 200, 200);
        // The RectMask2D case turns off the viewport's own raycastTarget, and the Mask case hides
        // its graphic but leaves it a target. Clipping of the children must work the same in both.
        if (rectMask) { viewport.raycastTarget = false; viewport.gameObject.AddComponent<RectMask2D>(); }
        else viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // Offset by -50 from a viewport at 100, the content spans 50 to 650 on the canvas, while
        // the viewport shows only 100 to 300. The point (400, 400) is therefore inside the content
        // but clipped.
        var content = UiScene.Image(viewport, "content", -50, -50, 600, 600);

        Assert.Same(content.gameObject, UiScene.HitAt(150, 150));
        // Inside the content's rect but outside the mask: whatever lies beneath gets it.
        Assert.Same(bottom.gameObject, UiScene.HitAt(400, 400));
    }

    [Fact]
    public void ARotatedRectIsHitOnlyInsideItsTurnedShape()
    {
        var canvas = UiScene.Canvas();
        var diamond = UiScene.Image(canvas, "diamond", 0, 0, 200, 200);
        var rt = diamond.rectTransform;
        // The pivot moves to the centre so that the square turns about (500, 500). Its half
        // diagonal is 100 × √2, about 141, so 130 straight up is inside although the unrotated
        // square ends at 600. For (590, 590) the offsets add up to 180, which is beyond the turned
        // edge.
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(500, 500);
        rt.localEulerAngles = new Vector3(0, 0, 45);

        Assert.Same(diamond.gameObject, UiScene.HitAt(500, 630));
        // A corner of the unrotated square is outside the diamond.
        Assert.Null(UiScene.HitAt(590, 590));
    }

    [Fact]
    public void ACanvasWithoutARaycasterLetsThePointerThrough()
    {
        var below = UiScene.Canvas("below");
        var bottom = UiScene.Image(below, "bottom", 0, 0, 100, 100);
        // Sorting order 10 puts this canvas above the other, so only the missing raycaster lets
        // the pointer reach "bottom".
        var hud = UiScene.Canvas("hud", sortingOrder: 10, raycaster: false);
        UiScene.Image(hud, "hudImage", 0, 0, 100, 100);

        Assert.Same(bottom.gameObject, UiScene.HitAt(50, 50));
    }

    sealed class HoleFilter : MonoBehaviour, ICanvasRaycastFilter
    {
        public Rect hole;
        /// <summary>
        /// Returning false rejects the hit on the object carrying the filter, and the search goes
        /// on to what lies below. The point is in canvas units, so the hole can be given in the
        /// same coordinates as the images.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 canvasPoint) => !hole.Contains(canvasPoint);
    }

    [Fact]
    public void ARaycastFilterLetsTouchesThroughItsHole()
    {
        var canvas = UiScene.Canvas();
        var target = UiScene.Image(canvas, "target", 100, 100, 50, 50);
        // A later sibling covering the full 1080 x 1920 canvas, so it would take both touches if
        // the filter were not consulted. The hole matches the target's rect exactly.
        var mask = UiScene.Image(canvas, "mask", 0, 0, 1080, 1920, Color.clear);
        mask.gameObject.AddComponent<HoleFilter>().hole = new Rect(100, 100, 50, 50);

        Assert.Same(target.gameObject, UiScene.HitAt(120, 120));
        Assert.Same(mask.gameObject, UiScene.HitAt(300, 300));
    }

    [Fact]
    public void RaycastAllListsEverythingTopmostFirst()
    {
        var canvas = UiScene.Canvas();
        UiScene.Image(canvas, "a", 0, 0, 100, 100);
        UiScene.Image(canvas, "b", 0, 0, 100, 100);
        var results = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new Vector2(10, 10), results);

        Assert.Equal(new[] { "b", "a" }, results.Select(r => r.gameObject!.name));
        // Depth here is the position in the result list counted from the top, not the drawing
        // order: "b" is drawn last and gets 0.
        Assert.Equal(new[] { 0, 1 }, results.Select(r => r.depth));
    }
}
