namespace Dramalight;

/// <summary>
/// The one persistent object of the episode scene: the scene camera's blend, which every episode,
/// stage and room binds its camera tracks to, and the three dialogue-interface templates.
/// A second one, brought by a reloaded scene, removes itself.
/// </summary>
public class SceneController : MonoBehaviour
{
    static SceneController? _i;

    public CameraBrain? cameraBlend;
    /// <summary>The standard dialogue interface.</summary>
    public GameObject? dialogueUI;
    /// <summary>A chat-application style interface.</summary>
    public GameObject? chatAppUI;
    /// <summary>A transparent chat style interface.</summary>
    public GameObject? chatHyalineUI;

    /// <summary>The live instance, or null.</summary>
    public static SceneController? I => _i.IsAlive() ? _i : null;

    protected override void Awake()
    {
        if (I != null && I != this)
        {
            Destroy(gameObject);
            return;
        }
        _i = this;
        DontDestroyOnLoad(gameObject);
        // Conversations show in the game's own interface from the first line on (the engine's plain
        // one knows nothing of prices); content may still switch to another of the three.
        if (dialogueUI != null && DialogueManager.instance.dialogueUITemplate == null) DialogueManager.UseDialogueUI(dialogueUI);
    }

    protected override void OnDestroy()
    {
        if (_i == this) _i = null;
    }

    /// <summary>Makes the dialogue system build its interface from <paramref name="dialogueUI"/>; the interface it used is destroyed.</summary>
    public static void UseDialogueUI(GameObject? dialogueUI)
    {
        if (dialogueUI == null)
        {
            Debug.LogError("SceneController: no dialogue interface template to switch to; the current one stays");
            return;
        }
        DialogueManager.UseDialogueUI(dialogueUI);
    }

    /// <summary>Bound in content: keeps this object across scene loads.</summary>
    public void DontDestroy() => DontDestroyOnLoad(gameObject);

    /// <summary>Bound in content: puts this object back into the active scene, to be discarded with it.</summary>
    public void MoveToActiveScene()
    {
        SceneManager.MoveGameObjectToScene(gameObject, SceneManager.GetActiveScene());
    }

    internal static void Reset() => _i = null;
}
