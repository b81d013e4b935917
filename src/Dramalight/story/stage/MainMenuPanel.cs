/*
 * Slides the hub's blocks in, sets the lock look of its buttons from the player's data, and
 * reports the start of tutorial steps. Init has to run before Show: it wires the buttons and reads
 * each block's authored place, which is where Show slides the block to. Show clears the leaving
 * flag that the button handlers set, finds the stage again and sends each block from its outer
 * position to its origin. Tutorial steps start when a block arrives, and the button handlers
 * complete them.
 */
namespace Dramalight;

/// <summary>
/// The hub of the features, over the dress-up stage: the story, the closet, the house, the cat, the
/// drama list and the makeovers, with their lock states and tutorial steps. Its four blocks slide in
/// from the edges when it opens and out again before it leads anywhere (MainMenuPanel.Buttons.cs).
/// </summary>
public partial class MainMenuPanel : UIBase
{
    public const float MoveTime = 0.35f;
    public const float PrettyDelay = 0.5f;
    const float WiggleLeg = 0.25f;
    const float WiggleAngle = 15f;
    const float WiggleRest = 1f;

    public Color lockColor = new(0.62f, 0.6f, 0.68f, 1f);
    public Color lockShadowColor = new(0.2f, 0.2f, 0.25f, 0.4f);
    public Color unlockColor = Color.white;
    public Color unlockShadowColor = new(0.17f, 0.11f, 0.29f, 0.33f);
    public MainMenuButtonBase? mainButton;
    public MainMenuButtonBase? clothButton;
    public MainMenuButtonBase? decoButton;
    public MainMenuButtonBase? petButton;
    public Button? epButton;
    public Button? playButton;
    public Button? prettyButton;
    [NonSerialized] public MainMenuController? mainMenu;
    public RectTransform? menuPanel;
    public Vector3 menuOrigin;
    public Vector3 menuPosition;
    public RectTransform? epPanel;
    public Vector3 epOrigin;
    public Vector3 epPosition;
    public RectTransform? playPanel;
    public Vector3 playOrigin;
    public Vector3 playPosition;
    public RectTransform? prettyPanel;
    public RectTransform? prettyNotice;
    public Vector3 prettyOrigin;
    public Vector3 prettyPosition;

    [NonSerialized] Sequence? _wiggle;
    // Set by the first button that leads away; a second tap while the hub slides out does nothing.
    [NonSerialized] bool _leaving;

    /// <summary>Whether a button has started to lead away from this showing of the hub.</summary>
    public bool IsLeaving => _leaving;

    public override void Init()
    {
        base.Init();
        if (mainButton != null) mainButton.Init(this, MainButton);
        if (clothButton != null) clothButton.Init(this, ClothButton);
        if (decoButton != null) decoButton.Init(this, DecoButton);
        if (petButton != null) petButton.Init(this, PetButton);
        this.Wire(epButton, EpButton);
        this.Wire(playButton, PlayButton);
        this.Wire(prettyButton, PrettyButton);

        // The origins are read here, before any slide has moved a block; read during a slide, they
        // would fix a halfway place as the resting one.
        menuOrigin = Layout(menuPanel);
        // The outer positions are anchored positions, not offsets from the origin. The side blocks
        // keep their own Y, so they travel only sideways.
        menuPosition = new Vector3(0, -100, 0);
        epOrigin = Layout(epPanel);
        epPosition = new Vector3(-150, epOrigin.Y, 0);
        playOrigin = Layout(playPanel);
        playPosition = new Vector3(150, playOrigin.Y, 0);
        prettyOrigin = Layout(prettyPanel);
        prettyPosition = new Vector3(-150, prettyOrigin.Y, 0);

        if (prettyNotice != null)
        {
            prettyNotice.localEulerAngles = Vector3.Zero;
            // Six legs of 0.25 s turn the notice to 15, 0, 15, 0, 15, 0 degrees, so it ends
            // upright. With the 1 s rest, one round takes 2.5 s and repeats without end.
            _wiggle = DOTween.Sequence().SetTarget(this);
            for (int i = 0; i < 6; i++)
                _wiggle.Append(prettyNotice.DOLocalRotate(new Vector3(0, 0, i % 2 == 0 ? WiggleAngle : 0f), WiggleLeg).SetEase(Ease.Linear));
            _wiggle.AppendInterval(WiggleRest).SetLoops(-1);
        }
    }

    public override void Show()
    {
        base.Show();
        _leaving = false;
        mainMenu = FindObjectOfType<MainMenuController>();
        var player = DataManager._playerData;
        if (mainButton != null) mainButton.RefreshLockStatus(true);
        if (clothButton != null) clothButton.RefreshLockStatus(player.isUnlockCloset);
        if (decoButton != null) decoButton.RefreshLockStatus(player.isUnlockDeco);
        if (petButton != null) petButton.RefreshLockStatus(player.isUnlockCat);

        Enter(menuPanel, menuPosition, menuOrigin, 0f, null);
        Enter(epPanel, epPosition, epOrigin, 0f, null);
        // The play block's arrival reports the steps, so they start once the hub stands in place,
        // 0.35 s after opening.
        Enter(playPanel, playPosition, playOrigin, 0f, PlayBlockArrived);
        // With all three flaws gone the makeover block is switched off and doesn't slide, so
        // PrettyBlockArrived isn't called either. Otherwise it arrives after 0.5 + 0.35 = 0.85 s,
        // behind the other blocks.
        bool makeoverLeft = HasMakeoverLeft(player.makeupSculpt);
        if (prettyPanel != null) prettyPanel.gameObject.SetActive(makeoverLeft);
        if (makeoverLeft) Enter(prettyPanel, prettyPosition, prettyOrigin, PrettyDelay, PrettyBlockArrived);
    }

    public override void Hide() => base.Hide();

    /// <summary>The heroine still has a flaw to lose.</summary>
    public static bool HasMakeoverLeft(MakeupSculptData look) => look.isAcne || look.isTeeth || look.isGlasses;

    void PlayBlockArrived()
    {
        var player = DataManager._playerData;
        if (player.bePrettyGuide == 6) StartStep(GA_TutorialType.Pretty, 6);
        // Step 1 is completed by the pet button and step 4 by the play button; the deco steps 1
        // and 9 are split the same way. A changed number must change in the handlers too.
        if (player.KeepCatGuide is 1 or 4) StartStep(GA_TutorialType.KeepCat, player.KeepCatGuide);
        if (player.DecoGuide is 1 or 9) StartStep(GA_TutorialType.Deco, player.DecoGuide);
    }

    void PrettyBlockArrived()
    {
        if (DataManager._playerData.bePrettyGuide == 1) StartStep(GA_TutorialType.Pretty, 1);
    }

    static void StartStep(GA_TutorialType kind, int step) => AnalyticsTool.TutorialEvents(kind, step, ProgressionStatus.Start);

    void Enter(RectTransform? block, Vector3 from, Vector3 to, float delay, Action? arrived)
    {
        // A missing block counts as arrived at once, so the tutorial steps still start.
        if (block == null)
        {
            arrived?.Invoke();
            return;
        }
        // Slides in and out both carry the block as their target, so this stops a slide still
        // running on it; two at once would pull the block both ways.
        DOTween.Kill(block);
        block.anchoredPosition = new Vector2(from.X, from.Y);
        block.DOAnchorPos(new Vector2(to.X, to.Y), MoveTime).SetDelay(delay).SetTarget(block).OnComplete(arrived);
    }

    static Vector3 Layout(RectTransform? block) =>
        block == null ? Vector3.Zero : new Vector3(block.anchoredPosition.X, block.anchoredPosition.Y, 0);

    /// <summary>
    /// The wiggle loops without end, so it has to be killed with the panel.
    /// </summary>
    protected override void OnDestroy() => _wiggle?.Kill();
}
