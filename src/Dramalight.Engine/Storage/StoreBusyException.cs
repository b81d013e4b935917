namespace Dramalight.Engine;

/// <summary>Another program holds the settings store locked: nothing was read or written, and trying again later may work.</summary>
public sealed class StoreBusyException : Exception
{
    public StoreBusyException(string message) : base(message) { }
    public StoreBusyException(string message, Exception inner) : base(message, inner) { }
    public StoreBusyException() { }
}
