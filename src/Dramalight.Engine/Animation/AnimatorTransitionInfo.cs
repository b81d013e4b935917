namespace Dramalight.Engine;

/// <summary>A cross-fade under way: how far it has come (0 to 1, also the weight of the state faded to) and its length in seconds.</summary>
public readonly record struct AnimatorTransitionInfo(float normalizedTime, float duration);
