namespace Dramalight;

/// <summary>
/// Opened and closed with the video bubble. No advertising break is ever shown, so its countdown
/// stays parked out of view, and is put back there whenever a video starts.
/// </summary>
public class AdCountDownPanel : UIBase
{
    /// <summary>How far to the left of its authored place the countdown is parked.</summary>
    public const float ParkOffset = 360f;

    public RectTransform? countDownGroup;
    public Vector3 originPosition;

    public override void Init()
    {
        base.Init();
        if (countDownGroup != null)
        {
            var p = countDownGroup.anchoredPosition;
            originPosition = new Vector3(p.X - ParkOffset, p.Y, countDownGroup.localPosition.Z);
            Park();
        }
        Sdk_Ads.AD.ShowRewardedAdCallback += RefreshTime;
    }

    public override void Show()
    {
        base.Show();
        RefreshTime();
    }

    public void RefreshTime()
    {
        if (!countDownGroup.IsAlive()) return;
        DOTween.Kill(countDownGroup);
        Park();
    }

    void Park()
    {
        countDownGroup!.anchoredPosition = new Vector2(originPosition.X, originPosition.Y);
    }
}
