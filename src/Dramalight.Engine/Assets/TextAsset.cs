namespace Dramalight.Engine;

/// <summary>A text authored as a data asset under content/Resources: <c>{"type": "TextAsset", "fields": {"text": "..."}}</c>.</summary>
public class TextAsset : ScriptableObject
{
    public string text = "";
}
