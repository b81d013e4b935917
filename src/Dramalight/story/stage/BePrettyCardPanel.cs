namespace Dramalight;

/// <summary>
/// One card per makeover the heroine still has, and a close button. The cards grow in one after the
/// other; choosing one clears its flaw and plays its cut-scene once the panel has tidied away, and the
/// close button leads to the hub. The makeovers are free.
/// </summary>
public class BePrettyCardPanel : UIBase
{
    public const float TweenTime = 0.35f;
    public const float Stagger = 0.1f;
    public const float CloseOut = -115f;
    public const float CloseIn = 115f;
    public const int CloseStep = 5;

    public Button? teethCard;
    public Button? acneCard;
    public Button? glassesCard;
    public Button? closeButton;
    [NonSerialized] public RectTransform? teethCardRT;
    [NonSerialized] public RectTransform? acneCardRT;
    [NonSerialized] public RectTransform? glassesCardRT;
    [NonSerialized] public RectTransform? closeButtonRt;
    public GameObject? teethCardBase;
    public GameObject? acneCardBase;
    public GameObject? glassesCardBase;
    public BePrettyController? bePretty;

    // Set by the first card or close tap of a showing: a second tap while the panel tidies away does nothing.
    [NonSerialized] bool _chosen;

    /// <summary>Whether a card or the close button has been chosen in this showing.</summary>
    public bool IsChosen => _chosen;

    public override void Init()
    {
        base.Init();
        this.Wire(teethCard, TeethCard);
        this.Wire(acneCard, AcneCard);
        this.Wire(glassesCard, GlassesCard);
        this.Wire(closeButton, CloseButton);
        teethCardRT = Rect(teethCard);
        acneCardRT = Rect(acneCard);
        glassesCardRT = Rect(glassesCard);
        closeButtonRt = Rect(closeButton);
    }

    public override void Show()
    {
        base.Show();
        _chosen = false;
        if (!bePretty.IsAlive()) bePretty = FindObjectOfType<BePrettyController>();
        ShowTween();
    }

    public override void Hide() => base.Hide();

    public void ShowTween()
    {
        var look = DataManager._playerData.makeupSculpt;
        float delay = 0f;
        foreach (var (card, parent, shown, step) in Cards(look))
        {
            if (parent != null) parent.SetActive(shown);
            if (!shown || card == null) continue;
            DOTween.Kill(card);
            card.localScale = Vector3.Zero;
            card.DOScale(1f, TweenTime).SetDelay(delay).SetTarget(card).OnComplete(() => StartStep(step));
            delay += Stagger;
        }
        if (closeButtonRt == null) return;
        DOTween.Kill(closeButtonRt);
        closeButtonRt.anchoredPosition = new Vector2(CloseOut, closeButtonRt.anchoredPosition.Y);
        closeButtonRt.DOAnchorPosX(CloseIn, TweenTime).SetDelay(delay).SetTarget(closeButtonRt).OnComplete(() => StartStep(CloseStep));
    }

    /// <summary>The cards shrink away in turn and the close button slides out; <paramref name="then"/> runs when it is out.</summary>
    public void HideTween(Action then)
    {
        var look = DataManager._playerData.makeupSculpt;
        float delay = 0f;
        foreach (var (card, _, shown, _) in Cards(look))
        {
            if (!shown || card == null) continue;
            DOTween.Kill(card);
            card.DOScale(0f, TweenTime).SetDelay(delay).SetTarget(card);
            delay += Stagger;
        }
        if (closeButtonRt == null)
        {
            then();
            return;
        }
        DOTween.Kill(closeButtonRt);
        closeButtonRt.DOAnchorPosX(CloseOut, TweenTime).SetTarget(closeButtonRt).OnComplete(then);
    }

    public void TeethCard() => Choose(MakeoverKind.Teeth);
    public void AcneCard() => Choose(MakeoverKind.Acne);
    public void GlassesCard() => Choose(MakeoverKind.Glasses);

    public void CloseButton()
    {
        if (_chosen) return;
        _chosen = true;
        CompleteStep(CloseStep);
        HideTween(() =>
        {
            UIManager.Close(PanelName.BePrettyCardPanel);
            UIManager.Open(PanelName.MainMenuPanel);
        });
    }

    /// <summary>Kept for the panel's template; the makeovers cost nothing.</summary>
    public bool MinusCash(string idleId) => true;

    /// <summary>The tutorial step of a makeover's card.</summary>
    public static int StepOf(MakeoverKind kind) => (int)kind + 2;

    void Choose(MakeoverKind kind)
    {
        if (_chosen) return;
        var look = DataManager._playerData.makeupSculpt;
        // A card that is not shown (its makeover done) is not to be chosen.
        if (!Pending(look, kind)) return;
        _chosen = true;
        CompleteStep(StepOf(kind));
        HideTween(() =>
        {
            Clear(look, kind);
            UIManager.Close(PanelName.BePrettyCardPanel);
            if (bePretty.IsAlive()) bePretty!.Play(kind);
            else Debug.LogError("BePrettyCardPanel: there is no makeover controller to play the cut-scene");
        });
    }

    static void CompleteStep(int step)
    {
        var player = DataManager._playerData;
        if (player.bePrettyGuide != step) return;
        AnalyticsTool.TutorialEvents(GA_TutorialType.Pretty, step, ProgressionStatus.Complete);
        player.bePrettyGuide += 1;
    }

    static void StartStep(int step)
    {
        if (DataManager._playerData.bePrettyGuide == step)
            AnalyticsTool.TutorialEvents(GA_TutorialType.Pretty, step, ProgressionStatus.Start);
    }

    public static bool Pending(MakeupSculptData look, MakeoverKind kind) => kind switch
    {
        MakeoverKind.Teeth => look.isTeeth,
        MakeoverKind.Acne => look.isAcne,
        _ => look.isGlasses,
    };

    static void Clear(MakeupSculptData look, MakeoverKind kind)
    {
        switch (kind)
        {
            case MakeoverKind.Teeth: look.isTeeth = false; break;
            case MakeoverKind.Acne: look.isAcne = false; break;
            default: look.isGlasses = false; break;
        }
    }

    IEnumerable<(RectTransform? card, GameObject? parent, bool shown, int step)> Cards(MakeupSculptData look)
    {
        yield return (teethCardRT, teethCardBase, look.isTeeth, StepOf(MakeoverKind.Teeth));
        yield return (acneCardRT, acneCardBase, look.isAcne, StepOf(MakeoverKind.Acne));
        yield return (glassesCardRT, glassesCardBase, look.isGlasses, StepOf(MakeoverKind.Glasses));
    }

    static RectTransform? Rect(Button? button) => button != null ? button.transform as RectTransform : null;
}
