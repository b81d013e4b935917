namespace Dramalight.Engine;

/// <summary>Opens a link outside the game. It only ever receives links that passed <see cref="Application.OpenURL"/>'s check.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
