using System.Collections;

namespace Dramalight;

/// <summary>
/// A coin in a bubble that drifts from one screen edge to another over the house and the cat room;
/// a tap offers a video that pays 450 cash, as often as the player likes.
/// </summary>
public class ADBubblePanel : UIBase
{
    public const int BubbleCash = 450;
    public const string Placement = "Bubble Button";
    /// <summary>Keeps the bubble this far inside every edge.</summary>
    public const float EdgeMargin = 100f;
    const float CoinSpin = -65f;

    public Button? btn_adsCoin;
    /// <summary>Layout units per second.</summary>
    public float moveSpeed = 2f;
    /// <summary>The drift goes on after each leg.</summary>
    public bool isFloating = true;
    public float screenX;
    public float screenY;
    public Vector2 curTarget;
    public RectTransform? moneyImage;

    [NonSerialized] RectTransform? _bubble;
    [NonSerialized] Vector2 _from;
    [NonSerialized] int _edge;
    [NonSerialized] float _duration;
    [NonSerialized] float _t;
    [NonSerialized] Coroutine? _drift;
    // One reward per video, none once the bubble has gone.
    [NonSerialized] readonly RewardOnce _videoReward = new(nameof(ADBubblePanel));

    public Transform? adsCoin => btn_adsCoin != null ? btn_adsCoin.transform : null;

    /// <summary>The edge the bubble is heading for: 0 top, 1 bottom, 2 left, 3 right.</summary>
    public int CurrentEdge => _edge;

    public override void Init()
    {
        base.Init();
        this.Wire(btn_adsCoin, BtnAdsCoinOnClick);
    }

    public override void Show()
    {
        base.Show();
        if (_drift != null) StopCoroutine(_drift);
        _drift = StartCoroutine(Drift());
    }

    public override void Hide()
    {
        _videoReward.Cancel();
        if (_drift != null) StopCoroutine(_drift);
        _drift = null;
        base.Hide();
    }

    public void BtnAdsCoinOnClick() =>
        Sdk_Ads.AD.ShowRewardedAd(Placement, _videoReward.Arm(() =>
            CurrencyPanel.PlusCashCount?.Invoke(BubbleCash, null, "shop", "BubbleRVToCash")));

    /// <summary>A point on an edge other than <paramref name="curEdge"/>, which becomes that edge.</summary>
    public Vector2 GetRandomTarget(ref int curEdge)
    {
        int edge;
        do edge = RandomSource.Range(0, 4);
        while (edge == curEdge);
        curEdge = edge;
        return edge switch
        {
            0 => new Vector2(RandomSource.Range(-screenX, screenX), screenY),
            1 => new Vector2(RandomSource.Range(-screenX, screenX), -screenY),
            2 => new Vector2(-screenX, RandomSource.Range(-screenY, screenY)),
            _ => new Vector2(screenX, RandomSource.Range(-screenY, screenY)),
        };
    }

    IEnumerator Drift()
    {
        _bubble = adsCoin as RectTransform;
        if (_bubble == null)
        {
            Debug.LogError("ADBubblePanel: there is no bubble to drift");
            yield break;
        }
        var area = ((RectTransform)transform).rect;
        screenX = area.width / 2f - EdgeMargin;
        screenY = area.height / 2f - EdgeMargin;
        _edge = RandomSource.Range(0, 4);
        NextLeg();
        while (true)
        {
            if (_t < 1f)
            {
                _t += Time.deltaTime / _duration;
                _bubble.anchoredPosition = Vector2.Lerp(_from, curTarget, Math.Clamp(_t, 0f, 1f));
                yield return null;
                continue;
            }
            NextLeg();
            yield return null;
            if (!isFloating) yield break;
        }
    }

    // A leg runs from where the bubble stands to a point on another edge, at the drift speed.
    void NextLeg()
    {
        _from = _bubble!.anchoredPosition;
        curTarget = GetRandomTarget(ref _edge);
        _duration = Vector2.Distance(_from, curTarget) / moveSpeed;
        _t = 0f;
    }

    protected override void Update()
    {
        if (moneyImage != null) moneyImage.localEulerAngles += new Vector3(0f, 0f, CoinSpin * Time.deltaTime);
    }
}
