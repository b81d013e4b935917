/*
 * Checks what a resource path turns into: data assets from JSON, textures and sprites from
 * pictures, and clips from sound files. Each test writes files below Resources in the fixture's
 * temporary folder, loads by path without the extension, and compares the result with the bytes or
 * fields it wrote. Where a load is refused, it also checks the logged error. No frames are
 * stepped, because these loads return their result directly.
 */
namespace Dramalight.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_data_asset_is_filled_by_field_name_before_OnEnable_and_cached_per_path()
    {
        _content.WriteBytes("Resources/Sprites/cover.png", ContentFixture.Png(8, 4));
        _content.Write("Resources/Datas/Drama Object Data.json", """
            {
              // Hand-written: comments and trailing commas are fine.
              "type": "TestData",
              "fields": {
                "dramaName": "Larkspire", "rewardInterval": 6, "sprite": { "asset": "Sprites/cover" },
                "items": [ { "dramaName": "Duskwend" }, { "asset": "Datas/Extra" }, ],
              },
            }
            """);
        // Extra names no type; it can still load because the field that refers to it asks for a
        // definite one.
        _content.Write("Resources/Datas/Extra.json", """{ "fields": { "dramaName": "Extra" } }""");

        var data = Resources.Load<TestData>("Datas/Drama Object Data");

        Assert.NotNull(data);
        Assert.Empty(ContentFixture.Errors());
        Assert.Equal("Drama Object Data", data.name);
        // The file gives no price, so 500 is the type's own default and shows that fields left out
        // are untouched.
        Assert.Equal(("Larkspire", 6, 500), (data.dramaName, data.rewardInterval, data.price));
        // This value is taken when the asset is enabled. Reading 6 here means that the fields were
        // filled first.
        Assert.Equal(6, data.enabledWithInterval);
        Assert.Equal((8, 4), (data.sprite!.texture.width, data.sprite.texture.height));
        Assert.Equal(new[] { "Duskwend", "Extra" }, data.items.Select(i => i.dramaName));
        // The inline item sets no interval, so it was enabled with the default of 4; nothing leaks
        // in from the asset around it.
        Assert.Equal(4, data.items[0].enabledWithInterval);
        Assert.Same(data, Resources.Load<TestData>("Datas/Drama Object Data"));
        // Asking for the base type must give the same instance, so the cache can't keep separate
        // copies per requested type.
        Assert.Same(data, Resources.Load("Datas/Drama Object Data", typeof(ScriptableObject)));
    }

    [Fact]
    public void A_data_asset_that_names_no_type_needs_a_concrete_request()
    {
        _content.Write("Resources/Datas/Untyped.json", """{ "fields": { "dramaName": "X" } }""");

        Assert.Null(Resources.Load<ScriptableObject>("Datas/Untyped"));
        Assert.Contains("\"type\" must name the data asset's type", ContentFixture.Errors()[0], StringComparison.Ordinal);
        // The same file now loads, since TestData is a concrete type to fill. The refusal above
        // must therefore not be remembered for the path.
        Assert.Equal("X", Resources.Load<TestData>("Datas/Untyped")!.dramaName);
    }

    [Theory]
    [InlineData("png", 300, 200)]
    [InlineData("jpg", 1080, 1920)]
    public void A_picture_loads_as_a_texture_of_the_size_in_its_header(string extension, int width, int height)
    {
        // All but one of these sizes exceed 255 and need two bytes, so a swapped byte order would
        // show: 300 is 01 2C. The JPEG header also stores height before width, which the unequal
        // sides would reveal.
        var bytes = extension == "png" ? ContentFixture.Png(width, height) : ContentFixture.Jpeg(width, height);
        _content.WriteBytes($"Resources/Backgrounds/sky.{extension}", bytes);

        var texture = Resources.Load<Texture2D>("Backgrounds/sky");

        Assert.NotNull(texture);
        Assert.Equal((width, height, "sky"), (texture.width, texture.height, texture.name));
        Assert.Equal(bytes, texture.EncodedData);
        // A sprite can be asked for on the same path as the texture. Without a sprite description
        // beside the picture, it covers the whole image and has no border.
        var sprite = Resources.Load<Sprite>("Backgrounds/sky")!;
        Assert.Equal(new Rect(0, 0, width, height), sprite.rect);
        Assert.Equal(Vector4.Zero, sprite.border);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_refused()
    {
        // The extension says PNG but the bytes are text, so the refusal has to come from the
        // content.
        _content.Write("Resources/Sprites/fake.png", "not really a picture");

        Assert.Null(Resources.Load<Sprite>("Sprites/fake"));
        Assert.Contains("content/Resources/Sprites/fake.png: not a PNG or JPEG image", ContentFixture.Errors()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_sound_loads_as_a_clip_with_its_bytes()
    {
        // Three arbitrary bytes are no playable sound; the clip is expected to carry the file's
        // bytes without decoding them at load.
        _content.WriteBytes("Resources/Audio/click.wav", new byte[] { 1, 2, 3 });

        var clip = Resources.Load<AudioClip>("Audio/click");

        Assert.Equal("click", clip!.name);
        Assert.Equal(new byte[] { 1, 2, 3 }, clip.data);
    }

    [Theory]
    [InlineData("Datas/Missing")]
    [InlineData("")]
    [InlineData("../secret")]
    [InlineData("Datas/../../secret")]
    public void A_missing_asset_is_null_with_an_error_naming_the_path(string path)
    {
        File.WriteAllText(Path.Combine(_content.Base, "secret.json"), """{ "type": "TestData", "fields": { "dramaName": "leaked" } }""");

        Assert.Null(Resources.Load<TestData>(path));

        // The error quotes the path exactly as asked, so an empty path appears as two quotes with
        // nothing between them.
        Assert.Contains($"no asset at '{path}'", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }

    [Fact]
    public void An_asset_of_another_kind_than_asked_is_null_with_an_error()
    {
        _content.Write("Resources/Datas/Gem.json", """{ "type": "TestData" }""");

        Assert.Null(Resources.Load<GameObject>("Datas/Gem"));

        Assert.Contains("'Datas/Gem' is a TestData, not a GameObject", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_and_a_data_file_on_one_path_are_told_apart_by_the_requested_type()
    {
        _content.WriteBytes("Resources/Items/hat.png", ContentFixture.Png(2, 2));
        _content.Write("Resources/Items/hat.json", """{ "type": "TestData", "fields": { "dramaName": "hat" } }""");

        // One path has two files, hat.png and hat.json. The sprite is loaded first, and its result
        // must not answer the later request for data.
        Assert.NotNull(Resources.Load<Sprite>("Items/hat"));
        Assert.Equal("hat", Resources.Load<TestData>("Items/hat")!.dramaName);
    }

    [Fact]
    public void A_data_asset_that_refers_to_itself_is_refused()
    {
        _content.Write("Resources/Datas/Self.json", """{ "type": "TestData", "fields": { "items": [ { "asset": "Datas/Self" } ] } }""");

        var data = Resources.Load<TestData>("Datas/Self");

        Assert.NotNull(data);
        // The refused reference leaves a null in its place in the list, while the asset around it
        // still loads.
        Assert.Null(data.items.Single());
        Assert.Contains("'Datas/Self' refers to itself", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }
}
