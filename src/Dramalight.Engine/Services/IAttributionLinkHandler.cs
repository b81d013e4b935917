namespace Dramalight.Engine;

/// <summary>Receives the links the attribution service resolves (the link that installed or opened the game).</summary>
public interface IAttributionLinkHandler
{
    void OnLinkResolved(string link);
}
