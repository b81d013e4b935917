using Dramalight.TestKit;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>The in-scene dress-up in episode 10, played with the pointer on the shipped game.</summary>
public sealed class InSceneFlowTests
{
    [Fact]
    public void Probe()
    {
        using var h = BootAtEpisode(nameof(Probe));
        var scene = PlayToDressUp(h);
        Assert.True(!h.Errors.Any(), string.Join("\n", h.Errors));
        Assert.Equal("Outfit", OpenTab());
    }
}
