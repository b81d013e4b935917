namespace Dramalight.Engine;

/// <summary>One named parameter of an event-logging event: text, a whole number or a real number.</summary>
public readonly struct EventParameter
{
    public EventParameter(string name, string value) : this(name, (object)(value ?? "")) { }
    public EventParameter(string name, long value) : this(name, (object)value) { }
    public EventParameter(string name, double value) : this(name, (object)value) { }

    EventParameter(string name, object value)
    {
        Name = name ?? "";
        Value = value;
    }

    public string Name { get; }
    public object Value { get; }

    public override string ToString() => $"{Name}={Value}";
}
