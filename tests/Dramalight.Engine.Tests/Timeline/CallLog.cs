namespace Dramalight.Engine.Tests.Timeline;

/// <summary>Where the test tracks and the signal receiver write what they were told, in order.</summary>
public sealed class CallLog : MonoBehaviour
{
    public readonly List<string> Calls = new();

    public void Add(string call) => Calls.Add(call);

    /// <summary>The calls without per-frame ones, for order checks.</summary>
    public string[] Events => Calls.Where(c => !c.StartsWith("frame", StringComparison.Ordinal) && !c.StartsWith("mix ", StringComparison.Ordinal)).ToArray();
}
