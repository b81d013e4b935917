namespace Dramalight;

/// <summary>Makes one conversation database the only one loaded in the dialogue system.</summary>
public static class SetDialogueDatabase
{
    public static void Set(DialogueDatabase? dialogueDatabase)
    {
        var master = DialogueManager.masterDatabase;
        for (int i = master.databases.Count - 1; i >= 0; i--) DialogueManager.RemoveDatabase(master.databases[i]);
        DialogueManager.AddDatabase(dialogueDatabase);
    }
}
