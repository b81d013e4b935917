namespace Dramalight.Engine;

/// <summary>The layers and states an animator plays: a data asset ({"type": "AnimatorController", "fields": {"layers": [...]}}).</summary>
public sealed class AnimatorController : ScriptableObject
{
    public List<AnimatorLayer> layers = new();
}
