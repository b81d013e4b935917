namespace Dramalight;

/// <summary>
/// The answer clicker: while it is on, conversations play themselves, taking the answer at the same
/// position every time. It only takes answers the player's gems can pay, and it takes them through the
/// button's own click, so a priced answer is charged exactly as a tap would charge it.
/// </summary>
public class AutomatedTesting : MonoBehaviour
{
    public const float ClickInterval = 0.5f;

    static bool _isTesting;
    public static int clickIndex;

    static AutomatedTesting? _instance;

    Transform? _buttonBaseTransform;
    public List<ResponseButton> buttons = new();
    public float cd;
    public bool isClick;
    bool _saidUnaffordable;

    /// <summary>
    /// Switches the clicker on or off. The interstitial switch goes on with it; the pay-choice switch
    /// is left alone, so priced answers stay priced.
    /// </summary>
    public static bool IsTesting
    {
        get => _isTesting;
        set
        {
            _isTesting = value;
            DataManager._dontSaveData.interValue = true;
            if (value) EnsureInstance();
        }
    }

    /// <summary>The dialogue system's answer menu, found again when the scene changed.</summary>
    public Transform? ButtonBase
    {
        get
        {
            if (_buttonBaseTransform.IsAlive()) return _buttonBaseTransform;
            var menu = DialogueManager.dialogueUI?.responseMenu;
            _buttonBaseTransform = menu == null ? null : (menu.panel != null ? menu.panel.transform : menu.transform);
            return _buttonBaseTransform;
        }
    }

    static void EnsureInstance()
    {
        if (_instance.IsAlive()) return;
        var go = new GameObject(nameof(AutomatedTesting));
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<AutomatedTesting>();
    }

    protected override void Update()
    {
        if (!_isTesting) return;
        cd += Time.deltaTime;
        if (cd < ClickInterval) return;
        cd = 0f;
        Step();
    }

    void Step()
    {
        if (isClick)
        {
            // The conversation has moved on once every button of the taken menu is gone.
            if (buttons.Any(b => b.IsAlive() && b.gameObject.activeInHierarchy)) return;
            buttons.Clear();
            isClick = false;
            return;
        }
        if (buttons.Count == 0) Collect();
        if (buttons.Count == 0) return;
        var choice = Choose();
        if (choice?.button == null)
        {
            buttons.Clear();
            return;
        }
        choice.button.onClick.Invoke();
        isClick = true;
    }

    void Collect()
    {
        var root = ButtonBase;
        if (root == null) return;
        foreach (var b in root.GetComponentsInChildren<ResponseButton>())
            if (b.gameObject.activeInHierarchy && b.button != null && b.button.IsInteractable() && b.response != null) buttons.Add(b);
    }

    /// <summary>The button at <see cref="clickIndex"/> (the first when out of range) among those the wallet can pay; null when it pays none.</summary>
    ResponseButton? Choose()
    {
        var affordable = buttons.Where(Affordable).ToList();
        if (affordable.Count == 0)
        {
            if (!_saidUnaffordable) Debug.LogWarning("AutomatedTesting: the gems pay for none of the answers shown; waiting");
            _saidUnaffordable = true;
            return null;
        }
        _saidUnaffordable = false;
        var wanted = clickIndex >= 0 && clickIndex < buttons.Count ? buttons[clickIndex] : buttons[0];
        return Affordable(wanted) ? wanted : affordable[0];
    }

    static bool Affordable(ResponseButton b) => b is not GemAnswerButton gem || gem.gemCount <= DataManager._playerData.gemCount;

    internal static void Reset()
    {
        _isTesting = false;
        clickIndex = 0;
        _instance = null;
    }
}
