namespace Dramalight.Tests.Content;

/// <summary>The Duskwend episodes as the tests read them.</summary>
internal static class DuskwendContent
{
    public const string Drama = "Duskwend";

    public static readonly string[] Keys = ["Episode_01", "Episode_02", "Episode_03", "Episode_04"];

    public static readonly string[] Cast = ["Mira", "Rowan", "Elsie", "Osric"];
}
