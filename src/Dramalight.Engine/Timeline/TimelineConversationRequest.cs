namespace Dramalight.Engine;

/// <summary>
/// A conversation clip starting: the conversation's <paramref name="title"/>, the <paramref name="actor"/>
/// (the track's bound object) and <paramref name="conversant"/>, whether it is <paramref name="exclusive"/>,
/// and the entry to start at (<paramref name="startEntry"/>, null for the conversation's own start).
/// </summary>
public sealed record TimelineConversationRequest(
    string title, Transform? actor, Transform? conversant, bool exclusive, int? startEntry, TimelinePlayer player);
