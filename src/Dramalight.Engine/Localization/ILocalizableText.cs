namespace Dramalight.Engine.Localization;

/// <summary>A component whose text a <see cref="Localize"/> beside it sets (the UI text implements it).</summary>
public interface ILocalizableText
{
    string text { get; set; }
}
