namespace Dramalight;

/// <summary>The player's favour with one story character, by the character's actor name.</summary>
[Serializable]
public class Favorability
{
    public string name = "";
    public int value;
}
