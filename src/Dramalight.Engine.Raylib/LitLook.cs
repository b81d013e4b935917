namespace Dramalight.Engine.RaylibBackend;

/// <summary>What a lit material adds to the plain lighting: nothing, the hair's two tones, or the face's makeup.</summary>
internal enum LitLook { Plain, Hair, Makeup }
