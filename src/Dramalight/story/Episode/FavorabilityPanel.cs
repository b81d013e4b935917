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
    [NonSerialized] readonly List<Sequence> _earlier = new();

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
        // A new rise gets a toast of its own: the one on screen goes on in a copy beneath it.
        if (IsToastPlaying && favorabilityItem != null) HandOverRunningToast(_toast!.Elapsed());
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

    /// <summary>Copies still finishing the toasts that a newer rise took the authored toast from.</summary>
    public int EarlierToastsPlaying => _earlier.Count;

    void PlayToast()
    {
        if (favorabilityItem == null || favorabilityGroup == null)
        {
            Debug.LogError("FavorabilityPanel: the toast's parts are missing from the template");
            return;
        }
        _toast?.Kill();
        DOTween.Kill(favorabilityGroup);
        if (heartItem != null)
        {
            DOTween.Kill(heartItem);
            heartItem.localScale = Vector3.One;
        }
        favorabilityGroup.alpha = 0f;
        favorabilityGroup.DOFade(1f, SlideTime);
        _toast = BuildToast(favorabilityItem, favorabilityGroup, heartItem, PlayHearts);
    }

    /// <summary>Slide in, hearts, swell, wait and leave: 2.1 s on game time from the aside position.</summary>
    Sequence BuildToast(RectTransform item, CanvasGroup group, Transform? heart, Action hearts)
    {
        var aside = new Vector2(originPosition.X - diff, originPosition.Y);
        item.anchoredPosition = aside;
        var seq = DOTween.Sequence().SetTarget(this);
        seq.Append(item.DOAnchorPos(new Vector2(originPosition.X, originPosition.Y), SlideTime));
        seq.AppendCallback(hearts);
        seq.AppendInterval(0.2f);
        if (heart != null)
        {
            seq.Append(heart.DOScale(HeartScale, HeartTime));
            seq.Append(heart.DOScale(1f, HeartTime));
        }
        else seq.AppendInterval(HeartTime * 2);
        seq.AppendInterval(0.7f);
        seq.Append(item.DOAnchorPos(aside, SlideTime));
        seq.Join(group.DOFade(0f, SlideTime));
        return seq;
    }

    /// <summary>
    /// Copies the toast on screen, as it stands, under the authored one and plays the rest of its
    /// time there; the copy goes when its toast ends.
    /// </summary>
    void HandOverRunningToast(float elapsed)
    {
        var item = favorabilityItem!;
        var copy = Instantiate(item.gameObject, item.parent, false);
        copy.name = item.name + " (earlier)";
        copy.transform.SetSiblingIndex(item.GetSiblingIndex());
        var rect = (RectTransform)copy.transform;
        var group = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
        var heart = heartItem != null ? Counterpart(item, heartItem, rect) : null;
        if (heart != null) heart.localScale = Vector3.One;
        float alpha = group.alpha;
        var seq = BuildToast(rect, group, heart, static () => { });
        if (elapsed < SlideTime)
        {
            group.alpha = alpha;
            seq.Insert(0f, group.DOFade(1f, SlideTime));
        }
        _earlier.Add(seq);
        seq.OnComplete(() => Drop(seq, copy)).OnKill(() => Drop(seq, copy));
        seq.Goto(elapsed, andPlay: true);
    }

    void Drop(Sequence seq, GameObject copy)
    {
        _earlier.Remove(seq);
        if (copy.IsAlive()) Destroy(copy);
    }

    /// <summary>The object in <paramref name="copy"/> at the place <paramref name="part"/> has in <paramref name="original"/>.</summary>
    static Transform? Counterpart(Transform original, Transform part, Transform copy)
    {
        var path = new List<int>();
        for (var t = part; t != null && t != original; t = t.parent) path.Add(t.GetSiblingIndex());
        var found = copy;
        for (int i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] >= found.childCount) return null;
            found = found.GetChild(path[i]);
        }
        return found;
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

    protected override void OnDestroy()
    {
        _toast?.Kill();
        foreach (var seq in _earlier.ToArray()) seq.Kill();
    }
}
