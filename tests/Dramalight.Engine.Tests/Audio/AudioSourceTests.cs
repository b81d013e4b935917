/*
 * Checks how AudioSource plays, pauses, ends and mixes, by moving the engine on in fixed
 * quarter-second frames and reading the source's state. xUnit builds a new instance for each test,
 * so the constructor gives each one a reset Runtime and its own silent backend. Tests then make
 * sources through NewSource and advance time with Step. The silent backend shows how many voices
 * are left, and tests that need volumes, pause flags or a reported length put a FakeAudioBackend
 * in its place.
 */
namespace Dramalight.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // Quarter seconds add up exactly in floats, so "after 4 frames" means exactly 1 s.
    const float Frame = 0.25f;

    readonly SilentAudioBackend _silent = new();

    public AudioSourceTests()
    {
        Runtime.Reset();
        AudioSystem.Backend = _silent;
    }

    static AudioSource NewSource(AudioClip? clip, bool loop = false)
    {
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    static void Step(int frames) { for (int i = 0; i < frames; i++) Runtime.Step(Frame); }

    [Fact]
    public void A_clip_plays_for_its_length_then_ends_even_with_game_time_stopped()
    {
        // A stopped game clock must not hold up audio, so the steps below still move the clip by
        // 0.25 s each.
        Time.timeScale = 0f;
        var source = NewSource(Wav.Clip(1f));
        source.Play();

        Step(3);
        Assert.True(source.isPlaying);
        Assert.Equal(0.75f, source.time);

        // The fourth frame reaches 1 s, the clip's full length: the source stops, its time returns
        // to 0 and the voice is released.
        Step(1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Equal(0, _silent.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time()
    {
        var source = NewSource(Wav.Clip(1f), loop: true);
        source.Play();

        // Six frames make 1.5 s, which in a 1 s loop leaves a time of 0.5.
        Step(6);

        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time);
    }

    [Fact]
    public void Pause_freezes_time_and_UnPause_goes_on_from_there()
    {
        var source = NewSource(Wav.Clip(1f));
        source.Play();
        Step(1);

        source.Pause();
        // Two seconds pass, longer than the whole clip, so a pause that didn't freeze time would
        // show.
        Step(8);
        Assert.False(source.isPlaying);
        Assert.Equal(0.25f, source.time);

        source.UnPause();
        // From 0.25 s, two frames reach 0.75 and the third reaches the end at 1 s.
        Step(2);
        Assert.True(source.isPlaying);
        Step(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        var music = NewSource(Wav.Clip(1f));
        var jingle = NewSource(Wav.Clip(1f));
        jingle.ignoreListenerPause = true;
        music.Play();
        jingle.Play();

        AudioListener.pause = true;
        // In 1.5 s the jingle runs out, while the music stays at 0 yet still counts as playing,
        // unlike a source stopped by its own Pause.
        Step(6);

        Assert.True(music.isPlaying);
        Assert.Equal(0f, music.time);
        Assert.False(jingle.isPlaying);

        AudioListener.pause = false;
        Step(3);
        Assert.True(music.isPlaying);
        Step(1);
        Assert.False(music.isPlaying);
    }

    [Fact]
    public void Volumes_multiply_and_reach_the_voice_including_the_listener_pause()
    {
        var fake = new FakeAudioBackend();
        // Must be in place before Play, so that both voices are made by the fake and can be read.
        AudioSystem.Backend = fake;
        var source = NewSource(Wav.Clip(1f));
        source.volume = 0.5f;
        AudioListener.volume = 0.5f;

        source.Play();
        source.PlayOneShot(Wav.Clip(1f, "click"), 0.5f);
        // Voice 1 is the clip at 0.5 * 0.5 and voice 2 the one-shot at 0.5 * 0.5 * 0.5, as the
        // fake numbers voices from 1 in the order they start.
        Assert.Equal(0.25f, fake.Voices[1].Volume);
        Assert.Equal(0.125f, fake.Voices[2].Volume);

        source.mute = true;
        // The mute is checked after a frame, but the listener pause below is checked with no frame
        // in between.
        Runtime.Step(Frame);
        Assert.Equal(0f, fake.Voices[1].Volume);
        Assert.Equal(0f, fake.Voices[2].Volume);

        AudioListener.pause = true;
        Assert.True(fake.Voices[1].Paused && fake.Voices[2].Paused);
    }

    [Fact]
    public void A_one_shot_plays_over_the_source_without_touching_its_clip()
    {
        var music = Wav.Clip(2f);
        var source = NewSource(music);

        // The music itself was never started, so isPlaying is true through the one-shot alone and
        // turns false after its two frames.
        source.PlayOneShot(Wav.Clip(0.5f, "click"));
        Assert.True(source.isPlaying);
        Assert.Same(music, source.clip);

        Step(2);
        Assert.False(source.isPlaying);
        Assert.Equal(0, _silent.VoiceCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_on_awake_starts_the_clip_when_the_object_becomes_active(bool playOnAwake)
    {
        var go = new GameObject("Jingle");
        // Inactive before the component is added, so clip and playOnAwake are both set by the time
        // the object becomes active.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Wav.Clip(1f);
        source.playOnAwake = playOnAwake;

        go.SetActive(true);

        Assert.Equal(playOnAwake, source.isPlaying);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_voices()
    {
        // Neither voice can end by itself within the single frame below: one has 5 s to play and
        // the other loops.
        var first = NewSource(Wav.Clip(5f));
        var second = NewSource(Wav.Clip(5f), loop: true);
        first.Play();
        second.Play();
        Assert.Equal(2, _silent.VoiceCount);

        first.gameObject.SetActive(false);
        EngineObject.Destroy(second.gameObject);
        Runtime.Step(Frame);

        Assert.False(first.isPlaying);
        Assert.Equal(0, _silent.VoiceCount);
    }

    [Fact]
    public void An_inactive_source_does_not_play()
    {
        var source = NewSource(Wav.Clip(1f));
        source.enabled = false;

        source.Play();

        Assert.False(source.isPlaying);
        // The warning names the game object, which NewSource calls "Music".
        Assert.Contains(Debug.History, e => e.Level == LogLevel.Warning && e.Message.Contains("'Music'"));
    }

    [Fact]
    public void A_copy_of_a_playing_source_takes_its_settings_but_not_its_voice()
    {
        var source = NewSource(Wav.Clip(1f), loop: true);
        // Keeps the copy from starting by itself, so a playing copy could only come from the
        // original's voice.
        source.playOnAwake = false;
        source.volume = 0.3f;
        source.Play();

        var copy = EngineObject.Instantiate(source);
        Step(1);

        Assert.False(copy.isPlaying);
        Assert.Equal(0.3f, copy.volume);
        Assert.True(copy.loop);
        Assert.True(source.isPlaying);
        Assert.Equal(1, _silent.VoiceCount);
    }

    [Fact]
    public void Resetting_the_output_stops_every_source_until_it_is_played_again()
    {
        var source = NewSource(Wav.Clip(1f));
        source.Play();

        // The configuration goes back unchanged, so the reset alone is what stops the source.
        Assert.True(AudioSettings.Reset(AudioSettings.GetConfiguration()));
        Assert.False(source.isPlaying);

        source.Play();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_clip_that_is_not_WAV_takes_its_length_from_the_backend()
    {
        // With no WAV header to read, and no length from the silent backend, the clip reports 0.
        var clip = new AudioClip("theme.ogg", "OggS-not-really"u8.ToArray());
        Assert.Equal(0f, clip.length);

        AudioSystem.Backend = new FakeAudioBackend { ReportedLength = 2.5f };

        // The same clip now gives 2.5, so the earlier 0 wasn't kept. A real WAV still gives 1 s
        // under this backend: its header comes first.
        Assert.Equal(2.5f, clip.length);
        Assert.Equal(1f, Wav.Clip(1f).length);
    }
}
