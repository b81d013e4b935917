namespace Dramalight.Engine;

/// <summary>Keeps the folders asked for instead of opening them: headless runs and tests.</summary>
public sealed class RecordingFolderOpener : IFolderOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string folder) => Opened.Add(folder);
}
