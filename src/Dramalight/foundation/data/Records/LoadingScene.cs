namespace Dramalight;

/// <summary>What the next load brings: an episode, the dress-up stage with the hub, the cat room or the house.</summary>
public enum LoadingScene
{
    Story = 0,
    MainMenu = 1,
    KeepCat = 2,
    /// <summary>The decoratable house.</summary>
    HomeDeco = 3,
}
