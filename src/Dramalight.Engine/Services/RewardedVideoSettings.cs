namespace Dramalight.Engine;

/// <summary>The outcomes the local rewarded-video service plays ("ads" in services.json).</summary>
public sealed class RewardedVideoSettings
{
    /// <summary>Every load reports a failure.</summary>
    public bool LoadFails { get; set; }
    /// <summary>Every show reports a display failure instead of playing.</summary>
    public bool DisplayFails { get; set; }
    /// <summary>A video that plays to its end pays no reward.</summary>
    public bool NoReward { get; set; }
    /// <summary>Real seconds a video plays.</summary>
    public float Seconds { get; set; } = 5f;
    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 1f;
    /// <summary>Revenue of one shown video, in US dollars.</summary>
    public double Revenue { get; set; } = 0.01;
    /// <summary>The network that "served" the video, as revenue reports name it.</summary>
    public string NetworkName { get; set; } = "LocalNetwork";
}
