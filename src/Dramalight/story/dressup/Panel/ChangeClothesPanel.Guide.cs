namespace Dramalight.ChangeClothes;

public partial class ChangeClothesPanel
{
    public const float GuideDelay = 1f;

    /// <summary>
    /// The first-time tutorial, tab by tab: a fresh tab's goods with a line of text, then Next once
    /// the player has picked, and Submit once no shown tab still wants a look.
    /// </summary>
    public void GuideGoodsGroup()
    {
        if (selectClassifyPanel == null || DataManager._playerData.ClothChangingGuide) return;
        var guide = GuideMask.Instance;
        if (selectClassifyPanel.WarningActiveSelf)
        {
            guide?.HideGuideMask(false);
            Open(showItemGroup, GetGuideText());
            isClackGoodsButton = false;
            AnalyticsTool.TutorialEvents(GA_TutorialType.ClothChange, GuideCount, ProgressionStatus.Start);
            GuideCount++;
            return;
        }
        if (!isClackGoodsButton) return;
        guide?.HideGuideMask(false);
        Open(netxButton != null ? netxButton.gameObject : null, "");
        AnalyticsTool.TutorialEvents(GA_TutorialType.ClothChange, GuideCount - 1, ProgressionStatus.Complete);
        if (classifyPanels.Any(t => t != null && t.gameObject.activeSelf && t.WarningActiveSelf)) return;
        Open(submitButton != null ? submitButton.gameObject : null, "");
        AnalyticsTool.TutorialEvents(GA_TutorialType.ClothChange, GuideCount, ProgressionStatus.Start);
    }

    // A second request in a row runs too; the later one decides the spotlight.
    void Open(GameObject? target, string text)
    {
        if (target == null || !gameObject.activeInHierarchy) return;
        StartCoroutine(OpenAfterDelay(target, text));
    }

    System.Collections.IEnumerator OpenAfterDelay(GameObject target, string text)
    {
        yield return new WaitForSeconds(GuideDelay);
        if (GuideMask.Instance is { } guide && canvas != null && target.IsAlive()) guide.Guide(canvas, target, GuideShape.Square, text);
    }

    public string GetGuideText() => selectClassifyPanel switch
    {
        DressClassifyPanel => "Choose Liora's outfit.",
        HaircutClassifyPanel => "Choose Liora's hairstyle.",
        HaircutColorClassifyPanel => "Choose Liora's hairdye.",
        ShoeClassifyPanel => "Choose Liora's shoes.",
        _ => "",
    };
}
