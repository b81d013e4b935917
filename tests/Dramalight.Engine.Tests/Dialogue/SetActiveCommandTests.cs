namespace Dramalight.Engine.Tests.Dialogue;

public sealed class SetActiveCommandTests : IDisposable
{
    public SetActiveCommandTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    [Fact]
    public void SetActive_switches_objects_under_the_speakers_root_or_from_the_scene_roots()
    {
        var episode = new GameObject("Episode");
        var speaker = new GameObject("Mara");
        speaker.transform.SetParent(episode.transform);
        var outro = new GameObject("Outro");
        var timelines = new GameObject("Timelines");
        timelines.transform.SetParent(episode.transform);
        outro.transform.SetParent(timelines.transform);
        outro.SetActive(false);
        var lamp = new GameObject("Lamp");

        Sequencer.Play("SetActive(Timelines/Outro, true); SetActive(Lamp, false)", speaker.transform);
        Assert.True(outro.activeSelf);
        Assert.False(lamp.activeSelf);

        Sequencer.Play("SetActive(Nowhere, true); SetActive(Lamp, maybe)", speaker.transform);
        Assert.Equal(1, Debug.CountErrors("nothing at 'Nowhere'"));
        Assert.Equal(1, Debug.CountErrors("needs a path and true or false"));
        Assert.True(Sequencer.IsRegistered("SetActive"));
    }
}
