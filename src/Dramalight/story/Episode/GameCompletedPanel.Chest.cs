using System.Globalization;

namespace Dramalight;

public partial class GameCompletedPanel
{
    /// <summary>The value the multiplier slider starts from at each showing.</summary>
    public const float SliderStart = 2f;
    /// <summary>Slider units per second of game time.</summary>
    public const float SliderSpeed = 5f;
    /// <summary>Degrees per second the rays turn (clockwise seen from the front).</summary>
    const float RaysSpeed = -60f;
    const float ChestWait = 0.75f;
    const float RaysGrow = 0.4f;
    const float ChestOpenWait = 0.3f;

    public Transform? areaParent;
    public Transform? glowRays;
    public GameObject? areaItem;
    public GameObject? chestClose;
    public GameObject? chestOpen;
    public Slider? clainmSlider;
    public Text? claimCountText;
    public UIParticle? gemFX;
    /// <summary>The multiplier the slider shows; never below 1.</summary>
    public int claimMultiple = 1;
    /// <summary>The pips made so far; reused by every later showing.</summary>
    public List<GameCompletedAreaItem> areaItems = new();
    public bool isPointMove;
    public bool isMoveUp = true;

    [NonSerialized] Sequence? _chest;
    /// <summary>Gems of the chest opening at this showing; paid even when the player leaves before it has opened.</summary>
    [NonSerialized] int _chestGems;

    /// <summary>Whether the chest of this showing is due but not yet opened on screen.</summary>
    public bool IsChestOpening => _chest != null && _chest.IsActive() && !_chest.IsComplete();

    void ShowChest()
    {
        _chest?.Kill();
        _chest = null;
        _chestGems = 0;
        if (clainmSlider != null) clainmSlider.SetValueWithoutNotify(SliderStart);
        // Always, so the lines just set show the multiplied amounts even when the value was already there.
        ClaimSlider(clainmSlider?.value ?? SliderStart);
        isPointMove = true;
        isMoveUp = true;
        if (dramaSchedule == null) return;

        dramaSchedule.rewardIndex += 1;
        var item = DataManager._allConfig.dramaObjectArray.GetDramaObjectItem(dramaSchedule.dramaName);
        int interval = item?.rewardInterval ?? 0;
        if (item != null && interval < 1)
        {
            Debug.LogError($"GameCompletedPanel: drama \"{item.dramaName}\" has a chest interval of {interval}; one is used");
            interval = 1;
        }
        int index = dramaSchedule.rewardIndex;

        while (areaItems.Count < interval && MakePip() is { } pip) areaItems.Add(pip);
        for (int i = 0; i < areaItems.Count; i++)
        {
            if (i < interval) areaItems[i].Show(i < index);
            else areaItems[i].Hide();
        }

        SetObject(chestClose, true);
        SetObject(chestOpen, false);
        bool due = item != null && index >= interval;
        if (glowRays != null) glowRays.gameObject.SetActive(due);
        if (!due)
        {
            if (gemFX != null) gemFX.gameObject.SetActive(false);
            return;
        }

        dramaSchedule.rewardIndex = 0;
        _chestGems = Math.Max(0, item!.rewardGemCount);
        if (glowRays != null) glowRays.localScale = Vector3.Zero;
        var seq = DOTween.Sequence().SetTarget(this).AppendInterval(ChestWait);
        if (glowRays != null) seq.Append(glowRays.DOScale(1f, RaysGrow));
        else seq.AppendInterval(RaysGrow);
        seq.AppendInterval(ChestOpenWait).AppendCallback(OpenChest);
        _chest = seq;
    }

    void OpenChest()
    {
        _chest = null;
        SetObject(chestOpen, true);
        SetObject(chestClose, false);
        if (glowRays != null) glowRays.localScale = Vector3.One;
        gemItem?.Show(_chestGems);
        gemItem?.SetMultiple(claimMultiple);
        noGemItem?.Show(_chestGems);
        if (gemFX == null) return;
        if (chestOpen != null) gemFX.PlaceAt(chestOpen.transform);
        gemFX.gameObject.SetActive(true);
        gemFX.SetBurst(_chestGems);
        gemFX.Play();
    }

    GameCompletedAreaItem? MakePip()
    {
        if (areaItem == null || areaParent == null)
        {
            Debug.LogError("GameCompletedPanel: the chest pip template or its parent is missing");
            return null;
        }
        var copy = Instantiate(areaItem, areaParent);
        copy.name = "Pip " + (areaItems.Count + 1).ToString(CultureInfo.InvariantCulture);
        var pip = copy.GetComponent<GameCompletedAreaItem>();
        if (pip == null)
        {
            Debug.LogError("GameCompletedPanel: the chest pip template carries no GameCompletedAreaItem");
            Destroy(copy);
            return null;
        }
        pip.Init();
        return pip;
    }

    /// <summary>The slider's listener: the multiplier is the whole part of its value, and at least 1.</summary>
    public void ClaimSlider(float value)
    {
        claimMultiple = Math.Max(1, (int)MathF.Floor(value));
        if (claimCountText != null) claimCountText.text = "X" + claimMultiple.ToString(CultureInfo.InvariantCulture);
        starItem?.SetMultiple(claimMultiple);
        cashItem?.SetMultiple(claimMultiple);
        gemItem?.SetMultiple(claimMultiple);
    }

    protected override void Update() => ClaimUpdate();

    /// <summary>Moves the slider back and forth and turns the rays, on game time.</summary>
    public void ClaimUpdate()
    {
        float dt = Time.deltaTime;
        if (isPointMove && clainmSlider != null)
        {
            float step = SliderSpeed * dt;
            float value = clainmSlider.value;
            float min = clainmSlider.minValue, max = clainmSlider.maxValue;
            if (isMoveUp)
            {
                value = max - value <= step ? max : value + step;
                if (value >= max) isMoveUp = false;
            }
            else
            {
                value = value - min <= step ? min : value - step;
                if (value <= min) isMoveUp = true;
            }
            clainmSlider.value = value;
        }
        if (glowRays != null) glowRays.localEulerAngles = glowRays.localEulerAngles with { Z = glowRays.localEulerAngles.Z + RaysSpeed * dt };
    }

    static void SetObject(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
