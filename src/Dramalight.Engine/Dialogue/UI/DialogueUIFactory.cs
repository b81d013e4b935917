namespace Dramalight.Engine;

/// <summary>Creates the interface object of the dialogue system from its template, or the built-in one.</summary>
internal static class DialogueUIFactory
{
    public static DialogueUI? Create(GameObject? template, Transform parent)
    {
        if (template.IsAlive())
        {
            var copy = EngineObject.Instantiate(template, parent);
            var ui = copy.GetComponentInChildren<DialogueUI>(includeInactive: true);
            if (ui != null) return ui;
            Debug.LogError($"Dialogue: the interface template '{template.name}' has no DialogueUI; using the built-in interface");
            EngineObject.Destroy(copy);
        }
        var go = new GameObject("Dialogue UI");
        go.transform.SetParent(parent, false);
        return go.AddComponent<DialogueUI>();
    }
}
