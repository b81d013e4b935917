/*
 * Builds a carousel by code on a bare canvas, so tests can work it without the game's panel. The
 * constructor starts the harness, makes the view and a dot template, then adds the cards one by
 * one through AddItem. Drag feeds pointer events straight to the view, Settle runs frames until
 * the snap ends, and Row and Centred read the result from the cards' positions. Dispose ends the
 * harness, so a stage belongs in a using.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Story.DramaLists;

/// <summary>A card of the carousel that counts its choices.</summary>
public sealed class CountingCard : ScrollViewItem
{
    public int chosen;
    public int shown;
    public override void Init() { }
    public override void ClickButton() => chosen++;
    public override void ItemShow() => shown++;
}

/// <summary>A carousel of 600-wide cards 40 apart in a 1080-wide view, built the way the panel builds it.</summary>
public sealed class CarouselStage : IDisposable
{
    /// <summary>
    /// Pitch is 640, the distance between the centres of neighbouring cards.
    /// </summary>
    public const float Width = 600, Spacing = 40, Pitch = Width + Spacing;

    public readonly Harness H;
    public readonly CustomHorizontalScrollView View;
    /// <summary>
    /// Stays in the order of adding, while the view's itemList is reordered when cards wrap round;
    /// an index here names the same card throughout a test.
    /// </summary>
    public readonly List<CountingCard> Cards = new();

    public CarouselStage(string testName, int cards, Func<int, Sprite?>? sprite = null)
    {
        H = Harness.Start(testName);
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var view = Rect("View", canvas.transform, new Vector2(1080, 1100));
        view.anchorMin = new Vector2(0, 0.5f);
        view.anchorMax = new Vector2(1, 0.5f);
        view.sizeDelta = new Vector2(0, 1100);
        // Invisible, but still a graphic the raycaster can hit, so the view itself can receive the
        // pointer.
        view.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        var dots = Rect("Dots", canvas.transform, new Vector2(800, 24));
        var dot = Rect("Dot", dots, new Vector2(40, 20));
        dot.gameObject.AddComponent<LayoutElement>().preferredWidth = 40;
        dot.gameObject.AddComponent<CanvasGroup>();
        dot.gameObject.SetActive(false);

        View = view.gameObject.AddComponent<CustomHorizontalScrollView>();
        View.content = view;
        View.spacing = Spacing;
        View.countItem = dot.gameObject;
        H.Frames(1);
        for (int i = 0; i < cards; i++)
        {
            // Made under the canvas; AddItem moves it below the view, hence the path
            // Canvas/View/Card 0 in clicks.
            var card = Rect("Card " + i, canvas.transform, new Vector2(Width, 900));
            var image = card.gameObject.AddComponent<Image>();
            var cover = Rect("Cover", card, new Vector2(560, 700)).gameObject.AddComponent<Image>();
            var button = card.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            var item = card.gameObject.AddComponent<CountingCard>();
            item.epImage = cover;
            View.AddItem(item, sprite?.Invoke(i), "Drama " + i);
            Cards.Add(item);
        }
        H.Frames(1);
    }

    static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        return rt;
    }

    public static float X(ScrollViewItem card) => ((RectTransform)card.transform).anchoredPosition.X;

    /// <summary>The cards' x in list order.</summary>
    public float[] Row => View.itemList.Select(X).ToArray();

    /// <summary>A drag of the given steps (canvas units, right positive), as the event system hands it over.</summary>
    public void Drag(params float[] steps)
    {
        // Positions add up from this start: steps 200 and 0 give x 740 twice, so the second OnDrag
        // carries no movement.
        var at = new Vector2(540, 960);
        View.OnBeginDrag(new PointerEventData { position = at });
        foreach (var step in steps)
        {
            at += new Vector2(step, 0);
            View.OnDrag(new PointerEventData { position = at });
        }
        View.OnEndDrag(new PointerEventData { position = at });
    }

    /// <summary>Runs frames until the snap has landed.</summary>
    public void Settle() => Assert.True(H.RunUntil(() => !View.isMoveTo, 600), "the snap never landed");

    /// <summary>
    /// Compares with exactly 0 and throws unless one card alone is there, so call it after Settle.
    /// </summary>
    public ScrollViewItem Centred => View.itemList.Single(c => X(c) == 0f);

    public void Dispose() => H.Dispose();
}
