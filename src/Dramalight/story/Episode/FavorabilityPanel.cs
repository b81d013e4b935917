namespace Dramalight;

/// <summary>
/// The toast that slides in from the left when a character's favour rises, and the handler that
/// records the rise. Opened at start-up and kept open; it plays on game time, so a pause holds it.
/// </summary>
public class FavorabilityPanel : UIBase
{
    /// <summary>A character of the conversations and the portrait the toast shows for it.</summary>
    [Serializable]
    public class ActorData
    {
        public string name = "";
        public Sprite? sprite;
    }

    public const float SlideTime = 0.35f;
    const float HeartTime = 0.25f;
    const float HeartScale = 1.2f;
    /// <summary>Hearts in the burst when the toast arrives.</summary>
    const int HeartBurst = 8;

    public Image? actorImage;
    public Text? actorNameText;
    public CanvasGroup? favorabilityGroup;
    public RectTransform? favorabilityItem;
    public Transform? heartItem;
    public UIParticle? particleImage;
    public List<ActorData> actors = new();
    public Vector3 originPosition;
    /// <summary>How far left of its place the toast waits.</summary>
    public float diff = 350f;

    [NonSerialized] Sequence? _toast;

    public override void Init()
    {
        base.Init();
        DialogueAction.plusFavorability = PlusFavorability;
        if (favorabilityItem != null) originPosition = new Vector3(favorabilityItem.anchoredPosition, favorabilityItem.localPosition.Z);
    }

    public override void Show()
    {
        base.Show();
        PutAside();
        if (favorabilityGroup != null) favorabilityGroup.alpha = 0f;
    }

    public override void Hide() => base.Hide();

    /// <summary>Counts one point of favour for the character and shows the toast.</summary>
    public void PlusFavorability(DialogueActor favorabilityActor)
    {
        if (favorabilityActor == null)
        {
            Debug.LogError("FavorabilityPanel: a favour rise came without a character");
            return;
        }
        string name = favorabilityActor.name;
        if (actorNameText != null) actorNameText.text = favorabilityActor.GetLocalizedName(DialogueManager.language);
        var sprite = GetSprite(name);
        if (actorImage != null)
        {
            actorImage.sprite = sprite;
            actorImage.gameObject.SetActive(sprite != null);
        }

        var schedule = DataManager._playerData.GetDramaSchedul();
        if (schedule != null) schedule.PlusFavorability(name);
        else Debug.LogError($"FavorabilityPanel: no progress record for drama \"{DataManager._playerData.dramaName}\"; {name}'s favour is not counted");

        PlayToast();
    }

    /// <summary>The portrait of the first character of that name; none when it has no entry.</summary>
    public Sprite? GetSprite(string actorName)
    {
        foreach (var actor in actors)
            if (actor != null && string.Equals(actor.name, actorName, StringComparison.Ordinal)) return actor.sprite;
        return null;
    }

    /// <summary>Whether a toast is on its way in or out.</summary>
    public bool IsToastPlaying => _toast != null && _toast.IsActive() && !_toast.IsComplete();

    void PlayToast()
    {
        if (favorabilityItem == null || favorabilityGroup == null)
        {
            Debug.LogError("FavorabilityPanel: the toast's parts are missing from the template");
            return;
        }
        // A new rise takes over the toast on screen and plays from the start.
        _toast?.Kill();
        DOTween.Kill(favorabilityGroup);
        if (heartItem != null)
        {
            DOTween.Kill(heartItem);
            heartItem.localScale = Vector3.One;
        }
        favorabilityGroup.alpha = 0f;
        favorabilityGroup.DOFade(1f, SlideTime);
        PutAside();

        var aside = new Vector2(originPosition.X - diff, originPosition.Y);
        var seq = DOTween.Sequence().SetTarget(this);
        seq.Append(favorabilityItem.DOAnchorPos(new Vector2(originPosition.X, originPosition.Y), SlideTime));
        seq.AppendCallback(PlayHearts);
        seq.AppendInterval(0.2f);
        if (heartItem != null)
        {
            seq.Append(heartItem.DOScale(HeartScale, HeartTime));
            seq.Append(heartItem.DOScale(1f, HeartTime));
        }
        else seq.AppendInterval(HeartTime * 2);
        seq.AppendInterval(0.7f);
        seq.Append(favorabilityItem.DOAnchorPos(aside, SlideTime));
        seq.Join(favorabilityGroup.DOFade(0f, SlideTime));
        _toast = seq;
    }

    void PlayHearts()
    {
        if (particleImage == null) return;
        particleImage.SetBurst(HeartBurst);
        particleImage.Play();
    }

    void PutAside()
    {
        if (favorabilityItem == null) return;
        favorabilityItem.anchoredPosition = new Vector2(originPosition.X - diff, originPosition.Y);
    }

    protected override void OnDestroy() => _toast?.Kill();
}
