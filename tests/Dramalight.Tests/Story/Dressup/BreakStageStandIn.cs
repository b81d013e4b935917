using Dramalight.ChangeClothes;

namespace Dramalight.Tests.Story.Dressup;

/// <summary>
/// The dress-up stage of an episode's break as the stage does it, for content runs: it opens the
/// dress-up panel with the requirement, uncovers the screen, and when the panel is left it puts the
/// look back, goes and lets the episode go on.
/// </summary>
internal sealed class BreakStageStandIn : MonoBehaviour, IEpisodeDressUpStage
{
    public const string TemplateFile = "Fixture/Break Stage.json";
    public static BreakStageStandIn? Last;

    ClothChangingRequirement? _requirement;
    Action? _callback;

    public ClothChangingRequirement? GetRequirementData => _requirement;

    static string StageAddress => LoadPrefabUtil.GetEpisodesTimelintPath(LoadAssetManager.FixedDrama, EpisodeController.StageTemplate);

    /// <summary>Puts this stand-in where the dress-up stage's template is, in a copy of the content.</summary>
    public static void Install(Content.ContentCopy copy)
    {
        Last = null;
        Directory.CreateDirectory(Path.Combine(copy.Root, "Fixture"));
        File.WriteAllText(Path.Combine(copy.Root, TemplateFile),
            """{ "template": "Break Stage", "root": { "name": "Break Stage", "components": [ { "type": "BreakStageStandIn" } ] } }""");
        var addresses = Path.Combine(copy.Root, "addresses.json");
        // In place of the content's own stage when it has one: an address named twice does not load.
        var lines = File.ReadAllLines(addresses).Where(l => !l.TrimStart().StartsWith($"\"{StageAddress}\":", StringComparison.Ordinal));
        var text = string.Join("\n", lines).Replace("\"addresses\": {", $"\"addresses\": {{\n    \"{StageAddress}\": \"{TemplateFile}\",", StringComparison.Ordinal);
        File.WriteAllText(addresses, text);
        TypeRegistry.Register(typeof(BreakStageStandIn).Assembly);
    }

    public void EpisodeInit(Action callback, ClothChangingRequirement? requirement)
    {
        Last = this;
        _callback = callback;
        _requirement = requirement;
        ChangeClothesEvent.ExitEvent += Exit;
        UIManager.Open(PanelName.ChangeClothesPanel);
        UIManager.Open(PanelName.CurrencyPanel);
        StartCoroutine(Uncover());
    }

    System.Collections.IEnumerator Uncover()
    {
        yield return new WaitForSeconds(1f);
        PlotPromptPanel.HidePlotPrompt?.Invoke(0.2f);
    }

    protected override void OnDestroy() => ChangeClothesEvent.ExitEvent -= Exit;

    void Exit()
    {
        ChangeClothesEvent.ExitEvent -= Exit;
        UIManager.Close(PanelName.ChangeClothesPanel);
        ChangeClothesEvent.RestoreEvent?.Invoke();
        Destroy(gameObject);
        _callback?.Invoke();
    }

    public void ChangeOutfitAnimator() { }
    public void ChangeMakeupAnimator() { }
    public void ChangeHairAnimator() { }
    public void ChangeShoeAnimator() { }
    public void PlayMakeupAnimator() { }
    public void PlayMakeupAnimator(bool isPlay) { }
    public void PlayShoeAnimator(bool isPlay) { }
}
