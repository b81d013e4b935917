namespace Dramalight;

/// <summary>
/// Drops the in-scene dress-up into an episode: a marker of the episode's timeline calls
/// <see cref="Begin"/>, which loads the dress-up scene, starts and plays it; when the player leaves
/// it, the scene goes and <see cref="next"/> (the rest of the episode) is switched on. The episode
/// goes on also when the scene cannot be loaded.
/// </summary>
public class ClothChangingEntry : MonoBehaviour
{
    public const string SceneTemplate = "ClothChangingScene";

    /// <summary>What plays once the player has finished dressing.</summary>
    public GameObject? next;

    [NonSerialized] GameObject? _scene;
    [NonSerialized] bool _begun;
    [NonSerialized] bool _finished;
    Action<IUiMessageData?>? _close;

    /// <summary>The dress-up scene while it is open.</summary>
    public ClothChangingScene? Scene => _scene.IsAlive() ? _scene!.GetComponent<ClothChangingScene>() : null;

    public void Begin()
    {
        if (_begun) return;
        _begun = true;
        string address = LoadAssetManager.I.TimelinePath(LoadAssetManager.FixedDrama, SceneTemplate);
        var handle = Addressables.LoadAssetAsync<GameObject>(address);
        handle.Completed += done => Loaded(done, address);
    }

    void Loaded(AssetHandle<GameObject> handle, string address)
    {
        if (!this.IsAlive()) return;
        var template = handle.Status == AsyncOperationStatus.Succeeded ? handle.Result : null;
        if (template == null || template.GetComponent<ClothChangingScene>() == null)
        {
            Debug.LogError($"ClothChangingEntry '{name}': the dress-up scene \"{address}\" could not be loaded; the episode goes on");
            Finish();
            return;
        }
        _scene = EngineObject.Instantiate(template);
        _scene.name = SceneTemplate;
        var scene = _scene.GetComponent<ClothChangingScene>()!;
        scene.Init();
        scene.Play();
        _close = Close;
        UIMessage.Add(UIMessageName.ClothChangingClose, _close);
    }

    void Close(IUiMessageData? data) => Finish();

    void Finish()
    {
        if (_finished) return;
        _finished = true;
        RemoveHandler();
        if (_scene.IsAlive()) Destroy(_scene!);
        _scene = null;
        // Whoever wears her look in the episode takes what the player saved, not what was only tried on.
        ChangeClothes.ChangeClothesEvent.RestoreEvent?.Invoke();
        if (next != null) next.SetActive(true);
        else Debug.LogError($"ClothChangingEntry '{name}': nothing to go on with after the dress-up");
    }

    void RemoveHandler()
    {
        if (_close == null) return;
        UIMessage.Remove(UIMessageName.ClothChangingClose, _close);
        _close = null;
    }

    protected override void OnDestroy()
    {
        RemoveHandler();
        // Leaving the episode mid-way takes the dress-up with it.
        if (_scene.IsAlive()) Destroy(_scene!);
    }
}
