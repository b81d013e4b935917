/*
 * Awake publishes the latest instance statically, and callers play the shared sounds through it.
 */
namespace Dramalight;

/// <summary>The shared click and currency sounds, on the interface root.</summary>
public class UIAudio : MonoBehaviour
{
    static UIAudio? _audio;

    public AudioSource? audioSource;
    public AudioClip? clickButtonClip;
    public AudioClip? currencyClip;

    /// <summary>
    /// A destroyed instance reads as null here, so callers using ?. skip it.
    /// </summary>
    public static UIAudio? Audio => _audio.IsAlive() ? _audio : null;

    protected override void Awake() => _audio = this;

    public void ClickButton()
    {
        if (audioSource != null && clickButtonClip != null) audioSource.PlayOneShot(clickButtonClip);
        // Outside the check, so it runs even without a source or clip.
        Haptics.Play(HapticType.Selection);
    }

    public void PlusCurrency()
    {
        if (audioSource != null && currencyClip != null) audioSource.PlayOneShot(currencyClip);
    }
}
