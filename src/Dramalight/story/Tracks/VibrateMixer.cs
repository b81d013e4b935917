namespace Dramalight;

/// <summary>The haptic track's mixer: the clips do all the work.</summary>
public sealed class VibrateMixer : TimelineMixer
{
}
