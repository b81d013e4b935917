namespace Dramalight.Engine;

/// <summary>
/// The built-in command SetActive(path, true|false): switches an object on or off. The path is looked
/// up under the root of the line's speaker (or listener) first, then from the roots of the scene, so
/// a conversation can reach the objects of its own episode, switched off ones included.
/// </summary>
internal static class SetActiveCommand
{
    public const string Name = "SetActive";

    public static void Run(SequencerCommand command)
    {
        string path = command.GetParameter(0);
        string state = command.GetParameter(1, "true");
        if (path.Length == 0 || !bool.TryParse(state, out bool on))
        {
            Debug.LogError($"Sequencer: {Name}({path}, {state}): needs a path and true or false");
            return;
        }
        var root = (command.speaker ?? command.listener)?.root;
        var target = root?.Find(path) ?? FindFromSceneRoots(path);
        if (target == null)
        {
            Debug.LogError($"Sequencer: {Name}: nothing at '{path}'");
            return;
        }
        target.gameObject.SetActive(on);
    }

    static Transform? FindFromSceneRoots(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (root.destroyed || root.name != rootName) continue;
                var found = slash < 0 ? root.transform : root.transform.Find(path[(slash + 1)..]);
                if (found != null) return found;
            }
        return null;
    }
}
