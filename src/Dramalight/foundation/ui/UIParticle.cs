namespace Dramalight;

/// <summary>
/// A burst of small sprites in the interface that pop out from where the effect stands and then fly
/// into <see cref="attractorTarget"/>, on real time so they move while the game is paused. Each
/// sprite's place is computed from the time since the burst, so a fake clock moves them exactly.
/// When the last sprite has arrived the effect stops and raises <see cref="onStop"/>. The sprites
/// are children of the effect and are kept for the next burst.
/// </summary>
public class UIParticle : MonoBehaviour
{
    /// <summary>Texture of the sprites; a new one replaces the picture of every sprite.</summary>
    public Texture? texture;
    public Color startColor = Color.white;
    /// <summary>Rotation of each sprite at the burst, in degrees.</summary>
    public float startRotation;
    /// <summary>Where the sprites fly to; without one they fade out where the burst left them.</summary>
    public Transform? attractorTarget;
    /// <summary>Side of a sprite in canvas units.</summary>
    public float size = 64f;
    /// <summary>How far from the start the burst throws the sprites (canvas units).</summary>
    public float burstRadius = 170f;
    /// <summary>Seconds of the pop-out and of the flight to the target.</summary>
    public float burstTime = 0.3f, flyTime = 0.55f;
    /// <summary>Seconds over which the sprites' flights are spread, so they arrive one after another.</summary>
    public float stagger = 0.3f;
    /// <summary>More sprites than this in one burst are not made.</summary>
    public int maxParticles = 40;

    public UIEvent onStop { get; } = new();

    readonly List<Piece> _pieces = new();
    Texture? _spriteTexture;
    Sprite? _sprite;
    int _burstCount;
    float _startTime;
    Vector2 _origin;
    bool _playing;

    struct Piece
    {
        public RectTransform Rect;
        public Image Image;
        public Vector2 Offset;
        public float Delay, Spin;
    }

    public bool isPlaying => _playing;

    /// <summary>Sprites in the next burst.</summary>
    public int BurstCount => _burstCount;

    /// <summary>One burst of <paramref name="count"/> sprites at the start of the next play.</summary>
    public void SetBurst(int count) => _burstCount = Math.Clamp(count, 0, Math.Max(0, maxParticles));

    /// <summary>Moves the effect onto an object of the interface (its centre) or of the scene.</summary>
    public void PlaceAt(Transform follow)
    {
        if (transform is not RectTransform rt) return;
        rt.canvasPosition = CanvasPoint(follow);
    }

    public void Play()
    {
        EnsureSprite();
        _origin = transform is RectTransform rt ? rt.canvasPosition : Vector2.Zero;
        _startTime = Time.unscaledTime;
        for (int i = 0; i < _burstCount; i++)
        {
            var piece = i < _pieces.Count ? _pieces[i] : AddPiece();
            float angle = RandomSource.Range(0f, MathF.Tau);
            float reach = burstRadius * RandomSource.Range(0.45f, 1f);
            piece.Offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            piece.Delay = _burstCount > 1 ? stagger * i / (_burstCount - 1) : 0f;
            piece.Spin = RandomSource.Range(-180f, 180f);
            piece.Image.sprite = _sprite;
            piece.Image.color = startColor;
            piece.Rect.sizeDelta = new Vector2(size, size);
            piece.Rect.gameObject.SetActive(true);
            _pieces[i] = piece;
        }
        for (int i = _burstCount; i < _pieces.Count; i++) _pieces[i].Rect.gameObject.SetActive(false);
        _playing = true;
        Place(0f);
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        foreach (var p in _pieces) p.Rect.gameObject.SetActive(false);
        onStop.Invoke();
    }

    protected override void Update()
    {
        if (!_playing) return;
        if (Place(Time.unscaledTime - _startTime)) Stop();
    }

    /// <summary>Puts every sprite where it is <paramref name="elapsed"/> seconds after the burst; true once all have arrived.</summary>
    bool Place(float elapsed)
    {
        bool hasTarget = attractorTarget.IsAlive();
        var target = hasTarget ? CanvasPoint(attractorTarget!) : _origin;
        bool done = true;
        for (int i = 0; i < _burstCount; i++)
        {
            var p = _pieces[i];
            var burstPoint = _origin + p.Offset;
            // All pop out together; the flights leave one after another.
            float flight = elapsed - burstTime - p.Delay;
            Vector2 at;
            float scale, alpha = 1f;
            if (elapsed < burstTime)
            {
                float k = OutCubic(Mathf.Clamp01(elapsed / burstTime));
                at = Vector2.Lerp(_origin, burstPoint, k);
                scale = 0.4f + 0.6f * k;
                done = false;
            }
            else if (flight < 0f)
            {
                at = burstPoint;
                scale = 1f;
                done = false;
            }
            else if (flight < flyTime)
            {
                float k = flight / flyTime;
                at = Vector2.Lerp(burstPoint, target, k * k);
                scale = 1f - 0.45f * k;
                if (!hasTarget) alpha = 1f - k;
                done = false;
            }
            else
            {
                at = target;
                scale = 0.55f;
                alpha = 0f;
            }
            p.Rect.canvasPosition = at;
            p.Rect.localScale = new Vector3(scale, scale, 1f);
            p.Rect.localEulerAngles = new Vector3(0f, 0f, startRotation + p.Spin * elapsed);
            var c = startColor;
            c.a *= alpha;
            p.Image.color = c;
        }
        return done;
    }

    static float OutCubic(float k)
    {
        float inv = 1f - k;
        return 1f - inv * inv * inv;
    }

    static Vector2 CanvasPoint(Transform t) =>
        t is RectTransform rt ? rt.CanvasRect.center : new Vector2(t.position.X, t.position.Y);

    void EnsureSprite()
    {
        if (texture == _spriteTexture && (_sprite != null || texture == null)) return;
        _spriteTexture = texture;
        _sprite = texture != null ? Sprite.Create(texture) : null;
    }

    Piece AddPiece()
    {
        var go = new GameObject("Particle", typeof(RectTransform));
        go.transform.SetParent(transform, false);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        var piece = new Piece { Rect = (RectTransform)go.transform, Image = image };
        _pieces.Add(piece);
        return piece;
    }
}
