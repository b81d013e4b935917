namespace Dramalight.Engine;

/// <summary>Keeps the links instead of opening them: for tests and headless runs, which must never start a browser.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
