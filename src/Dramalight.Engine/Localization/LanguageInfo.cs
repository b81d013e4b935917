namespace Dramalight.Engine.Localization;

/// <summary>A language of the tables: its name ("Portuguese"), its code ("pt") and whether it is offered.</summary>
public sealed record LanguageInfo(string Name, string Code, bool Enabled);
