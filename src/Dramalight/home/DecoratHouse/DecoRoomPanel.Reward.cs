/*
 * Runs a room's reward bar and the panel that pays its gems. RewardShowPanel fills the bar from
 * the saved record and remembers the room; RewardClaimButton opens the panel, whose close button
 * and rewarded video both lead to ClaimReward. That method pays, marks the record, fades out the
 * panel and then the bar, and saves. Each fade is targeted at the canvas group it changes, so the
 * next one can kill it first. The isClick flag holds off the claim and close buttons while the
 * panel fades.
 */
using System.Globalization;

namespace Dramalight;

public partial class DecoRoomPanel
{
    public const float BarFadeSeconds = 0.3f;
    public const float SliderSeconds = 0.2f;
    public const float RewardFadeSeconds = 0.35f;
    public const int ClaimGems = 10;
    public const int VideoGems = 30;
    public const string VideoPlacement = "DecoRewardGem";
    /// <summary>
    /// The colour tag is left open, so the total after the slash takes the colour too: 3 saved of 5
    /// reads as a plain 3, then a coloured /5.
    /// </summary>
    const string SlashColour = "<#b3bedb>/";

    /// <summary>The room's progress: saved slots of all slots, the claim button once complete; a complete room unlocks the next.</summary>
    public void RewardShowPanel(RoomType roomType, bool isShowTween)
    {
        // Set before the early returns, because ClaimReward and the video callback act on the room
        // last passed here.
        rewardRoomType = roomType;
        var player = DataManager._playerData;
        var record = player.GetDecoratHouse(roomType);
        if (rewardGroup == null) return;
        if (record.isGainRewards)
        {
            DOTween.Kill(rewardGroup);
            rewardGroup.gameObject.SetActive(false);
            return;
        }
        // Without a house or a matching room the total is 0 and the room counts as incomplete, so
        // the claim button stays hidden.
        var room = decoratHousePrefab?.GetDecoratHouseRoom(roomType);
        int slots = room?.roomItems.Count ?? 0;
        int saved = record.houseItems.Count;
        if (rewardSlider != null)
        {
            rewardSlider.minValue = 0;
            rewardSlider.maxValue = slots;
        }
        // With the tween, the bar waits 0.3 s, then fades in over 0.3 s with its value already
        // set; without it, the bar's visibility is left alone and the slider glides to the value
        // in 0.2 s.
        if (isShowTween)
        {
            DOTween.Kill(rewardGroup);
            rewardGroup.gameObject.SetActive(true);
            rewardGroup.alpha = 0;
            rewardGroup.DOFade(1, BarFadeSeconds).SetDelay(BarFadeSeconds).SetTarget(rewardGroup);
            if (rewardSlider != null) rewardSlider.value = saved;
        }
        else rewardSlider?.DOValue(saved, SliderSeconds).SetTarget(this);
        if (rewardSliderText != null) rewardSliderText.text = saved.ToString(CultureInfo.InvariantCulture) + SlashColour + slots.ToString(CultureInfo.InvariantCulture);
        if (rewardSliderTypeText != null) rewardSliderTypeText.Term = roomType.ToString();
        if (rewardDecoIconImahe != null && room != null) rewardDecoIconImahe.sprite = room.roomSprite;
        bool complete = room != null && room.IsComplete(record);
        RefreshRewardButton(complete);
        // GetNextHouse answers only for the furthest unlocked room: with rooms 0 and 1 unlocked,
        // completing room 1 unlocks room 2, while showing a complete room 0 again unlocks nothing.
        if (complete && decoratHousePrefab?.GetNextHouse(roomType) is { } next)
            player.GetDecoratHouse(next.roomType).isUnlock = true;
    }

    public void RefreshRewardButton(bool v)
    {
        rewardClaimButton?.gameObject.SetActive(v);
        rewardClaimButtonFX?.SetActive(v);
        rewardClaimNotButton?.SetActive(!v);
    }

    public void RewardShowPanel()
    {
        if (rewardGroup == null || rewardGroup.gameObject.activeSelf) return;
        DOTween.Kill(rewardGroup);
        rewardGroup.gameObject.SetActive(true);
        rewardGroup.alpha = 0;
        rewardGroup.DOFade(1, BarFadeSeconds).SetTarget(rewardGroup);
    }

    public void RewardHidePanel()
    {
        if (rewardGroup == null) return;
        // A showing started after this fade kills it, so the late deactivation never hides a bar shown again.
        DOTween.Kill(rewardGroup);
        rewardGroup.alpha = 1;
        rewardGroup.DOFade(0, BarFadeSeconds).SetTarget(rewardGroup).OnComplete(() => rewardGroup.gameObject.SetActive(false));
    }

    /// <summary>
    /// Puts the bar away at once, without a fade; it stays away until a RewardShowPanel call brings
    /// it back.
    /// </summary>
    public void RewardShow()
    {
        if (rewardGroup == null) return;
        DOTween.Kill(rewardGroup);
        rewardGroup.alpha = 0;
        rewardGroup.gameObject.SetActive(false);
    }

    public void RewardHide() { }

    public void RewardClaimButton()
    {
        if (isClick || rewardPanel == null) return;
        isClick = true;
        rewardPanel.SetActive(true);
        DataManager._playerData.isDecoRoomRewardGuide = true;
        // No group means no fade whose end could lower isClick, so it is lowered here.
        if (rewardPanelGroup == null) { isClick = false; return; }
        DOTween.Kill(rewardPanelGroup);
        rewardPanelGroup.alpha = 0;
        rewardPanelGroup.DOFade(1, RewardFadeSeconds).SetTarget(rewardPanelGroup).OnComplete(() => isClick = false);
    }

    public void RewardPanelCloseButton()
    {
        if (isClick) return;
        isClick = true;
        ClaimReward(ClaimGems);
    }

    public void RewardPanelADButton()
    {
        var roomType = rewardRoomType;
        Sdk_Ads.AD.ShowRewardedAd(VideoPlacement, () =>
        {
            // The video may end after the room changed or its reward was taken another way.
            if (this.IsAlive() && rewardRoomType == roomType) ClaimReward(VideoGems);
        });
    }

    public void ClaimReward(int gemCount)
    {
        var record = DataManager._playerData.GetDecoratHouse(rewardRoomType);
        // A room pays its reward once, however the claim and the video cross.
        if (record.isGainRewards)
        {
            // The close button raised isClick before calling, and no fade follows here to lower
            // it.
            isClick = false;
            return;
        }
        CurrencyPanel.PlusGemCount?.Invoke(gemCount, null, DecoLayer_3.ItemType, "RewardGem_" + rewardRoomType);
        // Marked before the fades start, so a second call while they run returns above without
        // paying.
        record.isGainRewards = true;
        if (rewardPanelGroup != null)
        {
            DOTween.Kill(rewardPanelGroup);
            rewardPanelGroup.DOFade(0, RewardFadeSeconds).SetTarget(rewardPanelGroup).OnComplete(() =>
            {
                isClick = false;
                rewardPanel?.SetActive(false);
                RefreshRewardButton(false);
                if (rewardGroup == null) return;
                DOTween.Kill(rewardGroup);
                rewardGroup.DOFade(0, BarFadeSeconds).SetTarget(rewardGroup).OnComplete(() => rewardGroup.gameObject.SetActive(false));
            });
        }
        else isClick = false;
        decoLayer_2?.BackButton();
        decoLayer_3?.Close(null);
        DataManager.SaveData();
    }
}
