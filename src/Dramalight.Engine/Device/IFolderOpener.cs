namespace Dramalight.Engine;

/// <summary>Shows a folder in the desktop's file browser. It only receives full paths of folders that exist.</summary>
public interface IFolderOpener
{
    void Open(string folder);
}
