namespace Dramalight;

/// <summary>What the next load brings: an episode or the dress-up stage with the hub.</summary>
public enum LoadingScene
{
    Story = 0,
    MainMenu = 1,
    /// <summary>The decoratable house.</summary>
    HomeDeco = 2,
}
