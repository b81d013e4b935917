/*
 * Holds plain content values and copies rewardInterval into enabledWithInterval in OnEnable, so a
 * test can see which value was set by then.
 */
namespace Dramalight.Engine.Tests.Assets;

/// <summary>A data asset like the game's catalogues.</summary>
public sealed class TestData : ScriptableObject
{
    public string dramaName = "";
    public int rewardInterval = 4;
    public int price = 500;
    public Sprite? sprite;
    public List<TestData> items = new();
    public int enabledWithInterval = -1;

    protected override void OnEnable() => enabledWithInterval = rewardInterval;
}
