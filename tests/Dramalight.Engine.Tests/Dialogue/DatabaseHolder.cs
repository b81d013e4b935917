namespace Dramalight.Engine.Tests.Dialogue;

/// <summary>A component with an authored database field, the way an episode's root carries its conversations.</summary>
public sealed class DatabaseHolder : MonoBehaviour
{
    public DialogueDatabase? dialogueDatabase;
}
