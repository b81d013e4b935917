namespace Dramalight;

/// <summary>A span during which <see cref="_Object"/> is active (authored as {"_Object": {"ref": path}}).</summary>
public sealed class ObjectActiveClip : ClipAsset
{
    public GameObject? _Object;
    public ObjectActiveBehaviour template = new();

    public override TimelineBehaviour? CreateBehaviour(TimelinePlayer player)
    {
        var behaviour = TimelineBehaviour.CreateFrom(template);
        behaviour._Object = _Object;
        return behaviour;
    }
}
