namespace Dramalight.Engine;

/// <summary>
/// A per-frame service of the engine (tweens, UI events, timelines...). Systems run in
/// <see cref="Order"/> before the behaviours' updates and again after them.
/// </summary>
public interface IEngineSystem
{
    int Order => 0;
    /// <summary>After input is read, before FixedUpdate and Update.</summary>
    void PreUpdate() { }
    /// <summary>After Update and routines, before LateUpdate.</summary>
    void PostUpdate() { }
    /// <summary>After LateUpdate: the last chance to change what this frame draws.</summary>
    void LateUpdate() { }
    /// <summary>Forget everything (tests start each case on a clean runtime).</summary>
    void Reset() { }
}
