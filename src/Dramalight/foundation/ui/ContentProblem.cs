namespace Dramalight;

/// <summary>
/// What the loading screens tell the player when content does not load, and the way on they offer:
/// a scene this version does not have yet is left for the drama's first episode, anything broken is
/// tried again. The message names what is missing, so the player is never left before a frozen screen.
/// </summary>
public static class ContentProblem
{
    /// <summary>Shows a message term, what is missing (or nothing), a button term and what the button does.</summary>
    public delegate void Show(string messageTerm, string? detail, string buttonTerm, Action wayOn);

    /// <summary>A template that did not load; <paramref name="reload"/> starts the load again.</summary>
    public static void LoadFailed(string address, Show show, Action reload)
    {
        var catalogue = AddressCatalogue.Current;
        // With no addresses at all the catalogue itself is what is broken, not the story.
        if (catalogue.Addresses.Count == 0)
            show(InitLoadingPanel.MissingTerm, "content/addresses.json", InitLoadingPanel.RetryTerm, reload);
        else if (IsEpisodeNotInThisVersion(catalogue))
            show(LoadAssetManager.UnavailableTerm, null, InitLoadingPanel.ReplayTerm, () =>
            {
                if (SceneLoading.ReplayFromStart()) DataManager.SaveData();
                reload();
            });
        else
            show(InitLoadingPanel.MissingTerm, catalogue.DescribeAddress(address) ?? address, InitLoadingPanel.RetryTerm, reload);
    }

    // The episode the position stands on has a scene node but no template: written ahead of its scenes.
    static bool IsEpisodeNotInThisVersion(AddressCatalogue catalogue)
    {
        var episode = SceneLoading.GetCurrentlyScene?.sceneData.episode;
        return DataManager._dontSaveData.loadingScene == LoadingScene.Story && !string.IsNullOrEmpty(episode)
            && !catalogue.HasAddress(LoadPrefabUtil.GetEpisodesTimelintPath(DataManager._playerData.dramaName, episode));
    }

    /// <summary>The current drama has no scene to load (its graph did not load or leads nowhere).</summary>
    public static void NoScene(Show show, Action reload) =>
        show(InitLoadingPanel.MissingTerm, DataManager._playerData.dramaName + " · scene graph", InitLoadingPanel.RetryTerm, reload);

    /// <summary>
    /// The part of the content just made that it cannot start without: an episode whose timelines hold
    /// conversations but whose conversation database did not load would play up to its first line and
    /// stop there. Null when it can start.
    /// </summary>
    public static string? MissingPart()
    {
        var content = LoadAssetManager.Exists ? LoadAssetManager.I.timelinePrefabs : null;
        if (!content.IsAlive()) return null;
        var episode = content!.GetComponent<EpisodeController>();
        if (episode == null || episode.dialogueDatabase != null || !HasConversations(episode)) return null;
        return episode.epName + " · dialogue database";
    }

    static bool HasConversations(EpisodeController episode) =>
        episode.GetComponentsInChildren<TimelinePlayer>(includeInactive: true).Any(player =>
            player.asset != null && player.asset.tracks.OfType<ConversationTrack>().Any(track => track.clips.Count > 0));
}
