/*
 * Checks what AddressCatalogue accepts from the content folder: the entries of addresses.json and
 * the files under Resources. Each test writes its files through the fixture first and only then
 * reads AddressCatalogue.Current, and bad input is expected in the log rather than as an
 * exception.
 */
namespace Dramalight.Engine.Tests.Assets;

public sealed class AddressCatalogueTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Theory]
    [InlineData("../secret.json")]
    [InlineData("Panels/../../secret.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void An_entry_that_leaves_content_is_refused_and_logged(string path)
    {
        // The bad path stands beside a good one, to show that one refused entry doesn't cost the
        // others. In the scenes, the repeated Title is kept once and the climbing name is reported
        // by its index, 1.
        _content.Write("addresses.json", $$"""{ "addresses": { "Bad": "{{path}}", "Good": "Panels/Good.json" }, "scenes": ["Title", "../Up", "Title"] }""");

        var catalogue = AddressCatalogue.Current;

        Assert.Equal(new[] { "Good" }, catalogue.Addresses);
        Assert.Equal(new[] { "Title" }, catalogue.Scenes);
        var errors = ContentFixture.Errors();
        Assert.Contains(errors, e => e.StartsWith("content/addresses.json: addresses.Bad: ", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("content/addresses.json: scenes[1]: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Resources_are_indexed_by_path_without_extension_and_sprite_sidecars_are_not_assets()
    {
        _content.WriteBytes("Resources/Sprites/gem.png", ContentFixture.Png(1, 1));
        _content.Write("Resources/Sprites/gem.sprite.json", """{ "border": [0, 0, 0, 0] }""");
        _content.Write("Resources/Datas/Drama Object Data.json", "{}");
        _content.Write("Resources/notes.txt", "ignored");

        // Sorted before comparing, so the test doesn't depend on the order in which files are
        // found.
        Assert.Equal(new[] { "Datas/Drama Object Data", "Sprites/gem" }, AddressCatalogue.Current.ResourcePaths.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_malformed_catalogue_is_logged_and_offers_nothing()
    {
        // The JSON breaks off after the key; reading the catalogue must log one error and not
        // throw.
        _content.Write("addresses.json", "{ \"addresses\": ");

        Assert.Empty(AddressCatalogue.Current.Addresses);
        Assert.StartsWith("content/addresses.json: can't be read", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }
}
