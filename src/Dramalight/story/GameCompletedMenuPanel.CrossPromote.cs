/*
 * Rotates through the trends list as a small frame animation. RefreshCrossPromoteImage loads one
 * series and resets both countdowns; Update then steps its frames and calls it again when the
 * series time runs out. Update idles until Show, which fills trendsData and loads the first
 * series, has set isCD.
 */
using GitDownloadAssets;

namespace Dramalight;

public partial class GameCompletedMenuPanel
{
    const float FrameTime = 0.15f;
    const float SeriesTime = 10f;

    /// <summary>The next series of the trends list: its frames, its name and link, its show event and tracking request.</summary>
    public void RefreshCrossPromoteImage()
    {
        var list = trendsData?.datas;
        if (list == null || list.Count == 0) return;
        // The index is wrapped on reading, so a list that has become shorter is covered too: with
        // three series it runs 0, 1, 2, then 3 becomes 0. Show does not reset it, so the next
        // showing continues with the following series.
        if (trendsDataIndex >= list.Count) trendsDataIndex = 0;
        var entry = list[trendsDataIndex];
        trendsDataIndex += 1;
        // A sheet not in the cache yet, or one of no frames, shows no picture rather than a stale one.
        var texture = DownloadGitAssets.Load.GetTexture(entry.imageFile.fileName);
        showImageSprite = texture != null ? SpriteTools.Texture2DToSprites(texture, entry.horizontal, entry.vertical) : Array.Empty<Sprite>();
        if (crossPromoteImage != null)
        {
            crossPromoteImage.enabled = showImageSprite.Length > 0;
            if (showImageSprite.Length > 0) crossPromoteImage.sprite = showImageSprite[0];
        }
        if (crossPromoteText != null) crossPromoteText.text = entry.epName;
        crossPromoteUrl = entry.url ?? "";
        AnalyticsService.NewDesignEvent("CrossPromote:CrossPromoteShow:" + (crossPromoteText != null ? crossPromoteText.text : entry.epName));
        RequestShowUrl(entry.getUrl);
        spriteIndex = 0;
        // Zero makes the next Update draw frame 0 at once and start the frame timer.
        countDown_Sprite = 0f;
        countDown_CP = SeriesTime;
    }

    public void RequestShowUrl(string url) => RemoteLinks.RequestTracking(url);

    protected override void Update()
    {
        if (!isCD) return;
        // Unscaled time keeps the pictures moving while the time scale is zero.
        float dt = Time.unscaledDeltaTime;
        countDown_Sprite -= dt;
        if (countDown_Sprite <= 0f)
        {
            countDown_Sprite = FrameTime;
            if (spriteIndex >= showImageSprite.Length) spriteIndex = 0;
            if (showImageSprite.Length > 0 && crossPromoteImage != null) crossPromoteImage.sprite = showImageSprite[spriteIndex];
            spriteIndex += 1;
        }
        countDown_CP -= dt;
        if (countDown_CP <= 0f) RefreshCrossPromoteImage();
    }
}
