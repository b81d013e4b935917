namespace Dramalight;

/// <summary>Background music that plays a clip and fades out to a stop, ready at its old volume for the next clip.</summary>
public class BGMController : MonoBehaviour
{
    public AudioSource? bgmSource;
    public float fadeDuration = 1f;
    public bool isFadingOut;
    public float initialVolume;
    public float fadeStartTime;

    protected override void Start()
    {
        if (bgmSource != null) initialVolume = bgmSource.volume;
    }

    public void PlayBGM(AudioClip? clip)
    {
        if (bgmSource == null) return;
        if (isFadingOut) EndFade();
        bgmSource.clip = clip;
        bgmSource.Play();
    }

    public void FadeOutAndStopBGM()
    {
        if (isFadingOut || bgmSource == null) return;
        isFadingOut = true;
        fadeStartTime = Time.time;
        // No length to fade over: the end volume at once.
        if (!(fadeDuration > 0f)) EndFade();
    }

    protected override void Update()
    {
        if (!isFadingOut || bgmSource == null) return;
        float t = Math.Clamp((Time.time - fadeStartTime) / fadeDuration, 0f, 1f);
        bgmSource.volume = initialVolume * (1f - t);
        if (t >= 1f) EndFade();
    }

    void EndFade()
    {
        isFadingOut = false;
        if (bgmSource == null) return;
        bgmSource.Stop();
        bgmSource.volume = initialVolume;
    }
}
