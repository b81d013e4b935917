namespace Dramalight.Engine;

/// <summary>
/// The content of a clip: a type with fields set by name from the timeline file. Each player gets its
/// own copy, whose fields that refer to scene objects ({"ref": path}) point at that player's objects.
/// A clip type may live in any registered assembly; content names it by type name.
/// </summary>
public abstract class ClipAsset
{
    /// <summary>Makes the behaviour that plays this clip for one player; null when the clip needs none.</summary>
    public virtual TimelineBehaviour? CreateBehaviour(TimelinePlayer player) => null;

    internal ClipAsset CopyForPlayer() => (ClipAsset)MemberwiseClone();
}
