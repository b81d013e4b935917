namespace Dramalight.Engine;

/// <summary>The event-logging service's application object, available once its dependency check has passed.</summary>
public sealed class EventLoggingApp
{
    internal EventLoggingApp(string name) => Name = name;

    public string Name { get; }
}
