namespace Dramalight.Engine;

/// <summary>Saves a private field with the public ones (saved records, templates).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
