namespace Dramalight;

/// <summary>
/// Picks the one timeline group of an episode to play: the only one; with several, the one named by
/// the saved timeline-group name, or the first switched-on group when no name is saved. A name that
/// matches no group is an error and the first switched-on group plays, so the episode never stays blank.
/// </summary>
public static class TimelineGroups
{
    public const string NoGroup = "未找到合适的Timeline进行播放：";

    /// <summary>The group to play, or null (logged) when there is none to play.</summary>
    public static TimelinePlayer? Select(IReadOnlyList<TimelinePlayer?> groups, string? timelineName, string rootName)
    {
        var live = groups.Where(g => g.IsAlive()).Select(g => g!).ToList();
        if (live.Count == 0)
        {
            Debug.LogError(NoGroup + rootName);
            return null;
        }
        if (live.Count == 1) return live[0];
        if (!string.IsNullOrEmpty(timelineName))
        {
            var named = live.FirstOrDefault(g => string.Equals(g.gameObject.name, timelineName, StringComparison.Ordinal));
            if (named != null) return named;
        }
        var first = live.FirstOrDefault(g => g.isActiveAndEnabled);
        if (!string.IsNullOrEmpty(timelineName))
        {
            var fallback = first != null ? $"; playing the first switched-on group '{first.gameObject.name}'" : "; no group is switched on";
            Debug.LogError($"{rootName}: no timeline group is named '{timelineName}' (groups: {string.Join(", ", live.Select(g => g.gameObject.name))}){fallback}");
        }
        else if (first == null) Debug.LogError(NoGroup + rootName);
        return first;
    }

    /// <summary>Plays the group <see cref="Select"/> picks; false when none plays.</summary>
    public static bool Play(IReadOnlyList<TimelinePlayer?> groups, string? timelineName, string rootName)
    {
        var group = Select(groups, timelineName, rootName);
        if (group == null) return false;
        group.Play();
        return true;
    }
}
