namespace Dramalight;

/// <summary>The side menu's cross-promotion variant, chosen remotely.</summary>
public enum CrossPromote
{
    CrossPromote_A = 0,
    CrossPromote_B = 1,
    CrossPromote_C = 2,
}
