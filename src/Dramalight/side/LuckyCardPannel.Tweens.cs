/*
 * Animates the fortune card: the cat that carries it while it waits, and the flip that reveals the
 * fortune. AAA in the same class picks the state, starting the cat and hiding the card when a draw
 * is available, or showing the turned card otherwise. ShowFlipCardTween sets _flipping, which
 * keeps AAA away from the card until the sequence ends in Drawn. Drawn clears the flag, pays the
 * gems and saves the draw.
 */
namespace Dramalight;

public partial class LuckyCardPannel
{
    static readonly Vector2 CatLow = new(0f, -210f);
    static readonly Vector2 CatHigh = new(0f, 200f);
    /// <summary>
    /// Turned 90 degrees about the vertical axis, a flat card is seen from its edge and so
    /// disappears.
    /// </summary>
    static readonly Vector3 EdgeOn = new(0f, 90f, 0f);

    public RectTransform? catCardTransform;
    public GameObject? catUP;
    public GameObject? catDown;
    public RectTransform? showCardGroup;
    public RectTransform? flipCardHandGroup;
    public RectTransform? flipCardGroup;
    public RectTransform? flipCardInfoGroup;
    public bool isCatMoveCardTween;

    [NonSerialized] public Sequence? catMoveCardTween;
    [NonSerialized] public Sequence? flipCardTween;

    // The card is turning: drawn, not yet kept or paid.
    [NonSerialized] bool _flipping;

    /// <summary>
    /// Sets the pose the flip ends in, hand and card edge-on and the fortune facing front, so a
    /// card drawn earlier shows without an animation.
    /// </summary>
    public void FlipCard_Show()
    {
        if (showCardGroup != null) showCardGroup.gameObject.SetActive(true);
        if (flipCardHandGroup != null) flipCardHandGroup.localEulerAngles = EdgeOn;
        if (flipCardGroup != null) flipCardGroup.localEulerAngles = EdgeOn;
        if (flipCardInfoGroup != null) flipCardInfoGroup.localEulerAngles = Vector3.Zero;
    }

    public void FlipCard_Hide()
    {
        if (showCardGroup != null) showCardGroup.gameObject.SetActive(false);
    }

    /// <summary>Turns the card over onto <paramref name="fortune"/> in game time; the 30 gems are paid when it is done, even if the panel has closed.</summary>
    public void ShowFlipCardTween(string fortune)
    {
        // Kill does not complete the sequence, so the Drawn callback of a replaced flip does not
        // run.
        flipCardTween?.Kill();
        var seq = DOTween.Sequence().SetTarget(this);
        flipCardTween = seq;
        // Must be set before AAA, which reads it to show the fortune's side of the panel and leave
        // the card to the flip.
        _flipping = true;
        AAA();
        if (showCardGroup != null)
        {
            showCardGroup.gameObject.SetActive(true);
            showCardGroup.anchoredPosition = new Vector2(0f, 200f);
        }
        if (flipCardHandGroup != null) flipCardHandGroup.localEulerAngles = Vector3.Zero;
        if (flipCardGroup != null)
        {
            flipCardGroup.localEulerAngles = new Vector3(0f, 0f, -20f);
            flipCardGroup.anchoredPosition = new Vector2(0f, 87f);
            flipCardGroup.localScale = Vector3.One;
        }
        // The fortune starts edge-on from the other side, so its turn to 0 carries on the card's
        // movement.
        if (flipCardInfoGroup != null) flipCardInfoGroup.localEulerAngles = new Vector3(0f, -90f, 0f);
        CatMoveCardTweenStop();
        ShowFortune(fortune);

        // In the first half second hand and card turn to their edge while the card grows to 2.2;
        // in the next the fortune turns to the front, so Drawn runs after about 1 s.
        if (flipCardHandGroup != null) seq.Append(flipCardHandGroup.DOLocalRotate(EdgeOn, 0.5f));
        if (flipCardGroup != null)
        {
            seq.Join(flipCardGroup.DOLocalRotate(EdgeOn, 0.5f).SetEase(Ease.InQuart))
                .Join(flipCardGroup.DOScale(2.2f, 0.5f))
                .Join(flipCardGroup.DOAnchorPos(new Vector2(1f, 1f), 0.5f));
        }
        if (flipCardInfoGroup != null) seq.Append(flipCardInfoGroup.DOLocalRotate(Vector3.Zero, 0.5f).SetEase(Ease.OutQuart));
        // Last in the sequence, so payment and saving wait for the whole turn.
        seq.AppendCallback(Drawn);
    }

    /// <summary>Starts the cat carrying the card up and down, without end, unless it already does.</summary>
    public void CatMoveCardTweenPlay()
    {
        // AAA calls this about once a second while the card waits; without the flag the cat would
        // jump back to the bottom each time.
        if (isCatMoveCardTween) return;
        isCatMoveCardTween = true;
        catMoveCardTween?.Kill();
        if (catCardTransform == null) return;
        catCardTransform.anchoredPosition = CatLow;
        // One round takes 2.5 s: 0.8 up, 0.5 rest, 0.1 after the pose changes, 0.6 down and 0.5
        // rest. It loops until killed.
        catMoveCardTween = DOTween.Sequence().SetTarget(this)
            .AppendCallback(() => Pose(up: true))
            .Append(catCardTransform.DOAnchorPos(CatHigh, 0.8f))
            .AppendInterval(0.5f)
            .AppendCallback(() => Pose(up: false))
            .AppendInterval(0.1f)
            .Append(catCardTransform.DOAnchorPos(CatLow, 0.6f))
            .AppendInterval(0.5f)
            .SetLoops(-1);
    }

    public void CatMoveCardTweenStop()
    {
        // Cleared so that the next CatMoveCardTweenPlay can start the cat again.
        isCatMoveCardTween = false;
        catMoveCardTween?.Kill();
        catMoveCardTween = null;
        if (catCardTransform != null) catCardTransform.anchoredPosition = CatLow;
    }

    void Pose(bool up)
    {
        if (catUP != null) catUP.SetActive(up);
        if (catDown != null) catDown.SetActive(!up);
    }

    protected override void OnDestroy()
    {
        // The cat's loop has no end of its own, and a flip left running would call Drawn on a
        // destroyed panel.
        catMoveCardTween?.Kill();
        flipCardTween?.Kill();
    }
}
