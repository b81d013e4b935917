namespace Dramalight.Engine;

/// <summary>Marks a private field that templates and data assets may set by name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
