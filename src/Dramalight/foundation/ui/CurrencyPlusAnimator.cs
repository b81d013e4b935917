using System.Globalization;

namespace Dramalight;

/// <summary>
/// One counter of the currency bar: the number it shows, counted toward each new wallet count in
/// 1 / (2 × fixed step) frames on real time. Gains wait 0.9 s first (while their particles fly) and are
/// shown one after another; a spending counts at once. A target is always a wallet count, never a difference.
/// </summary>
public class CurrencyPlusAnimator : MonoBehaviour
{
    /// <summary>How long a gain waits before the counter turns toward it.</summary>
    public const float PlusDelay = 0.9f;

    /// <summary>Tint of the particles flying to this counter.</summary>
    public Color color = Color.white;
    /// <summary>Picture of those particles.</summary>
    public Texture? texture;
    /// <summary>Where those particles land: the counter's icon.</summary>
    public Transform? target;
    public Text? currencyText;

    float _count;
    float plusInterval;
    int plusToValue;
    bool isTween;
    readonly Queue<int> countQueue = new();

    public float GetFloatCount => _count;

    /// <summary>Whether a count animation is running.</summary>
    public bool IsCounting => isTween;

    /// <summary>Targets still waiting for their turn.</summary>
    public int QueuedCount => countQueue.Count;

    /// <summary>Shows the number at once (truncated toward zero).</summary>
    public float SetCount
    {
        set
        {
            _count = value;
            if (currencyText != null) currencyText.text = ((long)value).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Queues a gain's target; the counter turns toward the oldest queued target when this gain's wait ends.</summary>
    public void Plus(int toTalue)
    {
        countQueue.Enqueue(toTalue);
        DOTween.Sequence()
            .AppendInterval(PlusDelay)
            .AppendCallback(TakeQueued)
            .SetUpdate(true)
            .SetTarget(this);
    }

    /// <summary>Counts at once toward the oldest queued target when gains are waiting, else toward this one.</summary>
    public void Minus(int toTalue)
    {
        int next = toTalue;
        if (countQueue.Count > 0)
        {
            countQueue.Enqueue(toTalue);
            next = countQueue.Dequeue();
        }
        PlusMinusCallback(next);
    }

    /// <summary>Starts counting toward <paramref name="toTalue"/> now.</summary>
    public void PlusMinusCallback(int toTalue)
    {
        plusToValue = toTalue;
        plusInterval = toTalue - _count;
        isTween = true;
    }

    /// <summary>Drops waiting gains and any running count, showing <paramref name="count"/> (the bar being shown afresh).</summary>
    public void Settle(int count)
    {
        DOTween.Kill(this);
        countQueue.Clear();
        isTween = false;
        SetCount = count;
    }

    void TakeQueued()
    {
        if (countQueue.Count == 0) return;
        PlusMinusCallback(countQueue.Dequeue());
    }

    protected override void Update()
    {
        if (!isTween) return;
        // The fixed step as a length of real time: the count moves while the game is paused.
        float step = plusInterval * Time.fixedDeltaTime * 2f;
        _count += step;
        // A last sliver left by rounding must not cost an extra frame.
        float slack = MathF.Abs(step) * 1e-3f;
        if ((step > 0f && _count >= plusToValue - slack) || (step < 0f && _count <= plusToValue + slack) || step == 0f)
        {
            _count = plusToValue;
            isTween = false;
        }
        SetCount = _count;
    }

    protected override void OnDestroy() => DOTween.Kill(this);
}
