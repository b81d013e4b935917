namespace Dramalight;

/// <summary>What the next load brings: an episode, the dress-up stage with the hub, or the cat room.</summary>
public enum LoadingScene
{
    Story = 0,
    MainMenu = 1,
    KeepCat = 2,
}
