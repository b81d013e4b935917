namespace Dramalight.Engine;

/// <summary>A span of an activation track: the bound object is active from its start to its end.</summary>
public sealed class ActivationClip : ClipAsset
{
    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => new ActivationBehaviour();
}
