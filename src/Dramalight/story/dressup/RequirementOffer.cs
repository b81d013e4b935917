namespace Dramalight;

/// <summary>What a requirement leaves of one category tab: whether the tab shows, and which of its items (in catalogue order) are offered.</summary>
public readonly record struct RequirementOffer(bool shown, bool[] offered);
