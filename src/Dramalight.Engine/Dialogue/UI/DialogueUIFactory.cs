namespace Dramalight.Engine;

/// <summary>Creates the interface object of the dialogue system from its template, or the built-in one.</summary>
internal static class DialogueUIFactory
{
    public static DialogueUI Create(GameObject? template, Transform parent)
    {
        if (template.IsAlive())
        {
            var copy = EngineObject.Instantiate(template, parent);
            // Templates kept in a scene are switched off so they neither draw nor take clicks.
            copy.SetActive(true);
            var ui = copy.GetComponentInChildren<DialogueUI>(includeInactive: true);
            if (ui != null) return ui;
            Debug.LogError($"Dialogue: the interface template '{template.name}' has no DialogueUI; using the built-in interface");
            EngineObject.Destroy(copy);
        }
        return DialogueUIBuilder.Build(parent);
    }
}
