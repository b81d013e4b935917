namespace Dramalight;

/// <summary>Marks the records <see cref="DataManager"/> owns; the parameter type of its writer.</summary>
public interface IData
{
}
