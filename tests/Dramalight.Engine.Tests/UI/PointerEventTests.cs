/*
 * Sends simulated pointer input through the event system and checks which objects hear of it, in
 * what order and with what data. Recorder and MoveRecorder log the callbacks they get, while the
 * button tests count onClick calls. UiScene's Hover, Press, MoveHeld and Release feed the pointer,
 * so the order of these calls is the input under test. The last two tests cover the UIEvent
 * listeners behind such clicks.
 */
namespace Dramalight.Engine.Tests.UI;

public class PointerEventTests
{
    public PointerEventTests() => Runtime.Reset();

    /// <summary>
    /// Takes each pointer and drag callback into one log, so a test can compare the whole sequence,
    /// including events that should be missing.
    /// </summary>
    sealed class Recorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Refers to the event object itself and not to a copy, so only the latest event can be
        /// read from it.
        /// </summary>
        public PointerEventData? Last;
        /// <summary>
        /// Kept separately at each drag, since Last shows only the newest event.
        /// </summary>
        public readonly List<Vector2> DragDeltas = new();
        void Note(string what, PointerEventData e) { Log.Add(what); Last = e; }
        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        /// <summary>
        /// The click count is part of the entry, so a double click reads "click2".
        /// </summary>
        public void OnPointerClick(PointerEventData e) => Note($"click{e.clickCount}", e);
        public void OnPointerEnter(PointerEventData e) => Note("enter", e);
        public void OnPointerExit(PointerEventData e) => Note("exit", e);
        public void OnBeginDrag(PointerEventData e) => Note("begin", e);
        public void OnDrag(PointerEventData e) { Note("drag", e); DragDeltas.Add(e.delta); }
        public void OnEndDrag(PointerEventData e) => Note("end", e);
    }

    [Fact]
    public void AClickGoesToTheFirstHandlerUpTheParentsWithCanvasPositions()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect(canvas, "panel", 100, 100, 300, 300);
        var rec = panel.gameObject.AddComponent<Recorder>();
        // The icon covers canvas x and y 110..160, so the pointer at (130, 130) hits it. It has no
        // handler, and the events go up to the recorder on the panel.
        UiScene.Image(panel, "icon", 10, 10, 50, 50);

        UiScene.Hover(130, 130);
        UiScene.Click(130, 130);

        Assert.Equal(new[] { "enter", "down", "up", "click1" }, rec.Log);
        var e = rec.Last!;
        Assert.Equal(new Vector2(130, 130), e.position);
        Assert.Equal(new Vector2(130, 130), e.pressPosition);
        Assert.Equal("icon", e.pointerCurrentRaycast.gameObject!.name);
        Assert.True(EventSystem.current.IsPointerOverGameObject());
        // Nothing lies at this point, so the panel gets its exit and the pointer counts as over no
        // object.
        UiScene.Hover(900, 900);
        Assert.Equal("exit", rec.Log[^1]);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    sealed class MoveRecorder : MonoBehaviour, IPointerMoveHandler
    {
        public readonly List<Vector2> Moves = new();
        public void OnPointerMove(PointerEventData e) => Moves.Add(e.position);
    }

    /// <summary>
    /// Move events differ from clicks: they do not stop at the first handler, so the panel hears
    /// the same moves as the icon inside it.
    /// </summary>
    [Fact]
    public void MovesGoToEverythingThePointerIsOverAndOnlyWhenItMoves()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect(canvas, "panel", 100, 100, 300, 300);
        var outer = panel.gameObject.AddComponent<MoveRecorder>();
        var inner = UiScene.Image(panel, "icon", 10, 10, 50, 50).gameObject.AddComponent<MoveRecorder>();
        var away = UiScene.Image(canvas, "away", 600, 600, 50, 50).gameObject.AddComponent<MoveRecorder>();

        UiScene.Hover(900, 900);
        UiScene.Hover(120, 120);
        // The same point again must add no move. Arriving at 120, pressing at 125 and moving on
        // while held make the three expected entries.
        UiScene.Hover(120, 120);
        UiScene.Press(125, 120);
        UiScene.MoveHeld(130, 125);

        Assert.Equal(new[] { new Vector2(120, 120), new Vector2(125, 120), new Vector2(130, 125) }, inner.Moves);
        Assert.Equal(inner.Moves, outer.Moves);
        Assert.Empty(away.Moves);
    }

    [Fact]
    public void ReleasingOverAnotherObjectIsNoClick()
    {
        var canvas = UiScene.Canvas();
        var a = UiScene.Image(canvas, "a", 0, 0, 100, 100).gameObject.AddComponent<Recorder>();
        var b = UiScene.Image(canvas, "b", 500, 0, 100, 100).gameObject.AddComponent<Recorder>();

        UiScene.Press(50, 50);
        // The release goes to a, which was pressed, although the pointer is over b by then. A
        // click needs press and release on the same object.
        UiScene.Release(550, 50);

        Assert.Contains("up", a.Log);
        Assert.DoesNotContain(a.Log, s => s.StartsWith("click"));
        Assert.DoesNotContain(b.Log, s => s.StartsWith("click") || s == "up");
    }

    [Fact]
    public void TravellingPastTheThresholdMakesADragNotAClick()
    {
        var canvas = UiScene.Canvas();
        var rec = UiScene.Image(canvas, "pad", 0, 0, 600, 600).gameObject.AddComponent<Recorder>();

        UiScene.Drag(new Vector2(100, 100), new Vector2(300, 100));

        // The 200 units are covered in four drags of 50. Release is reported before the end of the
        // drag, and no click follows.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "drag", "drag", "up", "end" }, rec.Log);
        Assert.All(rec.DragDeltas, d => Assert.Equal(new Vector2(50, 0), d));

        rec.Log.Clear();
        // Idle frames let the double-click time run out, so that the next press counts as a first
        // click.
        for (int i = 0; i < 30; i++) Runtime.Step(UiScene.Frame);
        // A small wobble stays a click.
        UiScene.Press(100, 100);
        // Moving 5 units stays under the drag threshold, so neither "begin" nor "drag" is logged.
        UiScene.MoveHeld(105, 100);
        UiScene.Release(105, 100);
        Assert.Equal(new[] { "down", "up", "click1" }, rec.Log);
    }

    [Fact]
    public void QuickSecondPressCountsAsADoubleClick()
    {
        var canvas = UiScene.Canvas();
        var rec = UiScene.Image(canvas, "pad", 0, 0, 100, 100).gameObject.AddComponent<Recorder>();
        UiScene.Click(50, 50);
        UiScene.Click(50, 50);
        // The wait breaks the series, and the third click counts from 1 again.
        for (int i = 0; i < 30; i++) Runtime.Step(UiScene.Frame);
        UiScene.Click(50, 50);

        Assert.Equal(new[] { "click1", "click2", "click1" }, rec.Log.Where(s => s.StartsWith("click")));
    }

    [Fact]
    public void ButtonClicksOncePerClickAndNotWhenNotInteractable()
    {
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, "ok", 0, 0, 200, 100);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        UiScene.Click(100, 50);
        // An extra idle frame would show a click that is raised twice.
        Runtime.Step(UiScene.Frame);
        Assert.Equal(1, clicks);

        button.interactable = false;
        UiScene.Click(100, 50);
        Assert.Equal(1, clicks);

        button.interactable = true;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        // The group sits on the canvas above the button and blocks it although the button's own
        // flag is true. The button must also take on its disabled tint.
        group.interactable = false;
        UiScene.Click(100, 50);
        Assert.Equal(1, clicks);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, button.image!.transitionTint);

        group.interactable = true;
        // Only this click and the first one count, which shows that blocked clicks are not kept
        // for later.
        UiScene.Click(100, 50);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ADragOverAButtonInAListScrollsTheListAndDoesNotClick()
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.Image(canvas, "view", 0, 0, 500, 500);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // The content spans y -1000..500, so its top meets the view's top, and the row at 1300
        // inside it shows at 300..400.
        var content = UiScene.Rect(view, "content", 0, -1000, 500, 1500);
        scroll.content = content;
        var button = UiScene.Button(content, "row", 0, 1300, 500, 100);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The press lands on the row, which then follows the pointer up to 400..500. The pointer
        // is still over it on release, so it is the drag that prevents the click.
        UiScene.Drag(new Vector2(250, 350), new Vector2(250, 450));

        Assert.Equal(0, clicks);
        // The whole travel of 100 is applied, from -1000 to -900, including the part before the
        // drag was recognised.
        Assert.Equal(-900, content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var e = new UIEvent<int>();
        var seen = new List<int>();
        e.AddListener(v => seen.Add(v));
        // Placed between the other two to show that the listener after it still runs: 3 is
        // followed by 30.
        e.AddListener(_ => throw new InvalidOperationException("listener broke"));
        e.AddListener(v => seen.Add(v * 10));

        e.Invoke(3);

        Assert.Equal(new[] { 3, 30 }, seen);
        Assert.Equal(1, Debug.CountErrors("listener broke"));

        // Held in a variable because removal needs the same delegate; a second lambda with the
        // same body would not match.
        Action removable = () => seen.Add(-1);
        var plain = new UIEvent();
        plain.AddListener(removable);
        plain.RemoveListener(removable);
        plain.Invoke();
        Assert.DoesNotContain(-1, seen);
    }

    [Fact]
    public void AButtonCopiedByInstantiateStartsWithoutTheOriginalsListeners()
    {
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, "ok", 0, 0, 100, 100);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // The copy must get an event object of its own. If it shared the original's, invoking it
        // would raise the count and later listeners would end up on both buttons.
        var copy = EngineObject.Instantiate(button.gameObject, canvas.transform).GetComponent<Button>()!;

        copy.onClick.Invoke();

        Assert.Equal(0, clicks);
        Assert.NotSame(button.onClick, copy.onClick);
    }
}
