namespace Dramalight.Engine;

/// <summary>A push message as the messaging service hands it over: its sender and its data.</summary>
public sealed record PushMessage(string From, IReadOnlyDictionary<string, string> Data);
