namespace Dramalight.Engine;

/// <summary>Keeps the bound object off between clips while the timeline plays (before the first clip, after the last).</summary>
public sealed class ActivationMixer : TimelineMixer
{
    public override void ProcessFrame(MixerFrame frame)
    {
        // Inside a clip counts even where an ease has brought its weight to 0.
        foreach (var b in frame.behaviours)
            if (b is ActivationBehaviour { inside: true }) return;
        ActivationBehaviour.Set(frame.binding, false);
    }
}
