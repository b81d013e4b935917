namespace Dramalight.Engine;

/// <summary>The kinds of argument a signal can pass to its operation.</summary>
public enum SignalArgumentKind
{
    None,
    Text,
    Int,
    Bool,
    Audio,
    /// <summary>A scene object by path; the operation may take the object or one of its components (a player, an animator...).</summary>
    Object,
}

/// <summary>The one argument of a signal.</summary>
public readonly record struct SignalArgument(SignalArgumentKind kind, string? text = null, int number = 0, bool flag = false, AudioClip? audio = null)
{
    public static SignalArgument None => default;
    public static SignalArgument Text(string value) => new(SignalArgumentKind.Text, text: value);
    public static SignalArgument Int(int value) => new(SignalArgumentKind.Int, number: value);
    public static SignalArgument Bool(bool value) => new(SignalArgumentKind.Bool, flag: value);
    public static SignalArgument Audio(AudioClip? clip) => new(SignalArgumentKind.Audio, audio: clip);
    /// <summary>An object path, resolved like a track binding: under the player's root, else in the scene.</summary>
    public static SignalArgument Object(string path) => new(SignalArgumentKind.Object, text: path);
}
