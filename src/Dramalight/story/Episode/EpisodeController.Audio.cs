namespace Dramalight;

public partial class EpisodeController
{
    /// <summary>Seconds of a whole fade of the episode music.</summary>
    public float audioFabeTime = 1f;

    [NonSerialized] AudioSource? _audioSource;
    [NonSerialized] public float audioVolume;
    [NonSerialized] public bool isFadeOut;
    [NonSerialized] public float fadeOutTime;
    [NonSerialized] public bool isFadeIn;
    [NonSerialized] public float fadeInTime;
    [NonSerialized] public AudioClip? fadeInClip;
    [NonSerialized] public bool isFadeOutIn;

    /// <summary>The root's audio source, which plays the episode music.</summary>
    public AudioSource? Audio => _audioSource.IsAlive() ? _audioSource : _audioSource = GetComponent<AudioSource>();

    public void AudioFadeIn(AudioClip? clip)
    {
        var source = Audio;
        if (source == null) return;
        fadeInTime = audioFabeTime;
        isFadeIn = true;
        isFadeOut = isFadeOutIn = false;
        if (clip != null)
        {
            source.clip = clip;
            fadeInClip = clip;
        }
        source.Play();
    }

    public void AudioFadeOut()
    {
        fadeOutTime = audioFabeTime;
        isFadeOut = true;
        isFadeIn = isFadeOutIn = false;
    }

    /// <summary>Fades the music out and then <paramref name="clip"/> in, each in half the fade time.</summary>
    public void AudioFadeOutIn(AudioClip? clip)
    {
        fadeInClip = clip;
        isFadeOut = isFadeOutIn = true;
        isFadeIn = false;
        fadeOutTime = fadeInTime = audioFabeTime * 0.5f;
    }

    protected override void Update() => StepFades();

    /// <summary>
    /// One step of the running fade per frame, sized by the fixed step, so a fade takes a set number of
    /// frames. Fades belong to play: they hold while the game is paused.
    /// </summary>
    void StepFades()
    {
        if (!isFadeOut && !isFadeIn) return;
        var source = Audio;
        if (source == null || Time.timeScale == 0f) return;
        float step = Time.fixedDeltaTime;
        if (isFadeOut)
        {
            source.volume = fadeOutTime > 0f ? source.volume - audioVolume * step / fadeOutTime : 0f;
            // A hair's breadth above zero after the float steps still counts as silent.
            if (source.volume <= audioVolume * 1e-4f)
            {
                source.volume = 0f;
                source.Stop();
                isFadeOut = false;
                if (isFadeOutIn)
                {
                    isFadeOutIn = false;
                    isFadeIn = true;
                    if (fadeInClip != null) source.clip = fadeInClip;
                    source.Play();
                }
            }
        }
        if (isFadeIn)
        {
            source.volume = fadeInTime > 0f ? source.volume + audioVolume * step / fadeInTime : audioVolume;
            if (source.volume >= audioVolume * (1f - 1e-4f))
            {
                source.volume = audioVolume;
                isFadeIn = false;
            }
        }
    }
}
