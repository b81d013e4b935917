namespace Dramalight;

/// <summary>The authoring switch asset "Editor Settings Config".</summary>
public class EditorSettingsConfig : ScriptableObject
{
    /// <summary>Load templates from the authoring folders instead of by address; always off while the game runs.</summary>
    public bool isLocalLoad;
}
