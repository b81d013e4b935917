namespace Dramalight.Engine;

/// <summary>Delivers one pointer event to the handlers on an object, or to the nearest object up the parents that has one.</summary>
internal static class ExecuteEvents
{
    static bool Usable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameObject? go) => go.IsAlive() && go.activeInHierarchy;

    static bool Live(Component c) => !c.destroyed && (c is not Behaviour b || b.enabled);

    static bool Has<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && Live(comps[i])) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="go"/> up its parents with a live <typeparamref name="T"/> handler.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        if (!Usable(go)) return null;
        for (var t = go.transform; t != null; t = t.parent)
            if (Has<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every live <typeparamref name="T"/> on <paramref name="go"/>; a handler that throws is logged.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!Usable(go)) return false;
        var comps = go.Components;
        bool any = false;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Live(comps[i])) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        return any;
    }

    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var handler = GetEventHandler<T>(go);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }
}
