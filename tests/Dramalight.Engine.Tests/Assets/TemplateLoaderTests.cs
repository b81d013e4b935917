/*
 * Builds object templates from JSON and checks transforms, component fields, references, nested
 * templates and assets, then checks how faults are reported. Every test writes its files to the
 * fixture's temporary content folder and loads by resource path. The large shop template,
 * completed by WriteShop, covers the values that load properly; small inline templates each cover
 * a fault or a nesting rule. The faults fall into two kinds: a file without a usable root gives
 * null, while a bad value, component or child is logged and left out as the rest loads.
 */
using Dramalight.Engine.Localization;

namespace Dramalight.Engine.Tests.Assets;

public sealed class TemplateLoaderTests : IDisposable
{
    readonly ContentFixture _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The root component refers to objects that are created further down, so references can only
    /// be resolved once the tree stands. A ref is a path from the template's root, and the empty
    /// one means the root itself. Panel/Bar/Caption is not in this text: WriteShop puts the bar in,
    /// and the template needs that step to load without errors.
    /// </summary>
    const string FullTemplate = """
        {
          "template": "Shop",
          "root": {
            "name": "Shop", "rect": true,
            "transform": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [10, 20], "localScale": [2, 2, 1] },
            "components": [
              { "type": "TestPanel", "enabled": false, "fields": {
                  "count": 3, "speed": 1.5, "title": "Gems", "visible": true,
                  "mode": "Fast", "otherMode": 1,
                  "offset": [1, 2], "position": [1, 2, 3],
                  "tint": "#FF8800", "shade": [0, 0.5, 1, 0.25], "glow": { "r": 1, "b": 1 },
                  "steps": [1, 2, 3], "weights": [7, 8],
                  "layout": { "spacing": 4, "tags": ["a", "b"] },
                  "area": { "x": 1, "y": 2, "width": 3, "height": 4 },
                  "target": { "ref": "Panel/Buy" },
                  "targetTransform": { "ref": "Panel" },
                  "label": { "ref": "Panel/Buy" },
                  "anyComponent": { "ref": "Panel/Buy", "component": "TestLabel" },
                  "text": { "ref": "Panel/Buy" },
                  "labels": [ { "ref": "Panel/Buy" }, null, { "ref": "Panel/Bar/Caption" } ],
                  "self": { "ref": "" },
                  "icon": { "asset": "Sprites/gem" },
                  "picture": { "asset": "Sprites/gem" },
                  "data": { "asset": "Datas/Gem Data" },
                  "_secret": 42,
                  "Caption": "Buy now"
              } }
            ],
            "children": [
              { "name": "Panel", "children": [
                  { "name": "Buy", "active": false, "components": [ { "type": "TestLabel", "fields": { "text": "Buy" } } ] }
              ] },
              { "name": "Plain", "rect": false, "transform": { "localPosition": [5, 6, 7], "localEulerAngles": [0, 90, 0] } }
            ]
          }
        }
        """;

    /// <summary>
    /// Caption is a path from this template's own root. It must keep that meaning when the bar is
    /// nested deep inside another template.
    /// </summary>
    const string CurrencyBar = """
        { "template": "CurrencyBar", "root": { "name": "CurrencyBar", "rect": true,
          "components": [ { "type": "TestPanel", "fields": { "label": { "ref": "Caption" } } } ],
          "children": [ { "name": "Caption", "components": [ { "type": "TestLabel" } ] } ] } }
        """;

    /// <summary>
    /// Writes the shop and all it depends on. The replacement looks for an exact piece of text: if
    /// the Buy object were written differently in the template, nothing would be replaced, no error
    /// would be raised here, and the bars would be missing from the loaded shop.
    /// </summary>
    void WriteShop(string shop = FullTemplate)
    {
        // The nested bar goes under Panel, once by address and once by resource path.
        shop = shop.Replace("""{ "name": "Buy", "active": false""",
            """{ "prefab": { "address": "CurrencyBar" }, "name": "Bar", "transform": { "anchoredPosition": [0, -40] } }, { "prefab": { "resource": "UI/CurrencyBar" }, "active": false }, { "name": "Buy", "active": false""");
        _content.Write("Resources/UI/Shop.json", shop);
        _content.Write("Resources/UI/CurrencyBar.json", CurrencyBar);
        _content.Write("addresses.json", """{ "addresses": { "CurrencyBar": "Resources/UI/CurrencyBar.json" } }""");
        _content.WriteBytes("Resources/Sprites/gem.png", ContentFixture.Png(64, 32));
        // This file shares the picture's name and adds the nine-slice border, which the PNG can't
        // supply.
        _content.Write("Resources/Sprites/gem.sprite.json", """{ "border": [1, 2, 3, 4] }""");
        _content.Write("Resources/Datas/Gem Data.json", """{ "type": "TestData", "fields": { "dramaName": "Larkspire" } }""");
    }

    [Fact]
    public void A_template_sets_transforms_components_fields_references_nested_templates_and_assets()
    {
        WriteShop();

        var shop = Resources.Load<GameObject>("UI/Shop");

        Assert.NotNull(shop);
        Assert.Empty(ContentFixture.Errors());
        Assert.Equal("Shop", shop.name);
        // A template belongs to no scene, and its components haven't been awakened, as the zero
        // count below confirms.
        Assert.Null(shop.Scene);
        var rect = Assert.IsType<RectTransform>(shop.transform);
        Assert.Equal(new Vector2(1, 1), rect.anchorMax);
        Assert.Equal(new Vector2(10, 20), rect.sizeDelta);
        Assert.Equal(new Vector3(2, 2, 1), rect.localScale);

        var panel = shop.GetComponent<TestPanel>()!;
        Assert.False(panel.enabled);
        Assert.Equal(0, panel.awakeCount);
        Assert.Equal((3, 1.5f, "Gems", true), (panel.count, panel.speed, panel.title, panel.visible));
        // An enum can be given by name or by number: "Fast" and 1, the latter standing for Slow.
        Assert.Equal((TestMode.Fast, TestMode.Slow), (panel.mode, panel.otherMode));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (panel.offset, panel.position));
        // Hex 88 is 136, so green is 136 / 255, about 0.53. The text has no alpha digits, and
        // alpha becomes 1.
        Assert.Equal(new Color(1, 0x88 / 255f, 0, 1), panel.tint);
        Assert.Equal(new Color(0, 0.5f, 1, 0.25f), panel.shade);
        // The object form gives only r and b: the missing g counts as 0, but the missing alpha as
        // 1.
        Assert.Equal(new Color(1, 0, 1, 1), panel.glow);
        Assert.Equal(new[] { 1, 2, 3 }, panel.steps);
        Assert.Equal(new[] { 7, 8 }, panel.weights);
        Assert.Equal(4, panel.layout.spacing);
        Assert.Equal(new[] { "a", "b" }, panel.layout.tags);
        Assert.Equal(new Rect(1, 2, 3, 4), panel.area);
        // _secret is accepted from content, unlike _hidden in the test of unknown fields, so a
        // leading underscore alone doesn't decide it.
        Assert.Equal(42, panel.Secret);
        Assert.Equal("Buy now", panel.Caption);

        var buy = shop.transform.Find("Panel/Buy")!;
        Assert.False(buy.gameObject.activeSelf);
        // The type of the field decides what a ref yields. The same path, Panel/Buy, gives the
        // object here and its label further down, while Panel gives a transform.
        Assert.Same(buy.gameObject, panel.target);
        Assert.Same(shop.transform.Find("Panel"), panel.targetTransform);
        Assert.Same(buy.GetComponent<TestLabel>(), panel.label);
        Assert.Same(panel.label, panel.anyComponent);
        Assert.Same(panel.label, panel.text);
        // The empty ref leads to the root object, and the field then receives the panel component
        // found on it.
        Assert.Same(panel, panel.self);
        Assert.Equal("Buy", panel.label!.text);

        // Nested templates: the bar keeps its own references, relative to its own root.
        var bar = shop.transform.Find("Panel/Bar")!;
        Assert.Equal(new Vector2(0, -40), ((RectTransform)bar).anchoredPosition);
        var barCaption = bar.Find("Caption")!.GetComponent<TestLabel>();
        Assert.Same(barCaption, bar.GetComponent<TestPanel>()!.label);
        // The null written in the list stays a null element, so the caption keeps index 2. That
        // last entry also shows that the outer template can refer to objects inside a nested one.
        Assert.Equal(new[] { panel.label, null, barCaption }, panel.labels);
        // This second bar was placed without a name and keeps the one from its own template. Its
        // active flag comes from the place where it is nested.
        var secondBar = shop.transform.Find("Panel/CurrencyBar")!;
        Assert.False(secondBar.gameObject.activeSelf);

        var plain = shop.transform.Find("Plain")!;
        Assert.IsNotType<RectTransform>(plain);
        // Panel says nothing about rect and still gets a RectTransform below a rect parent, as
        // opposed to Plain, which declines it with false.
        Assert.IsType<RectTransform>(shop.transform.Find("Panel"));
        Assert.Equal(new Vector3(5, 6, 7), plain.localPosition);
        // Compared to three decimals, because an angle that passes through a rotation needn't come
        // back exactly as 90.
        Assert.Equal(90f, plain.localEulerAngles.Y, 3);

        Assert.NotNull(panel.icon);
        Assert.Equal((64, 32), (panel.icon!.texture.width, panel.icon.texture.height));
        Assert.Equal(new Vector4(1, 2, 3, 4), panel.icon.border);
        // icon and picture name the same asset, yet one field receives a sprite and the other a
        // texture, each according to its type.
        Assert.Equal((64, 32), (panel.picture!.width, panel.picture.height));
        Assert.Equal("Larkspire", panel.data!.dramaName);
        // A data asset reached through a field is the same instance as one loaded directly, so a
        // change to either is seen by both.
        Assert.Same(panel.data, Resources.Load<TestData>("Datas/Gem Data"));
    }

    [Fact]
    public void Instantiating_a_loaded_template_gives_live_objects_whose_references_point_into_the_copy()
    {
        // The shared template has the panel disabled; here it is switched on in the text before
        // writing, as this test is about a copy that goes live.
        WriteShop(FullTemplate.Replace("\"enabled\": false", "\"enabled\": true"));
        var template = Resources.Load<GameObject>("UI/Shop")!;

        var copy = EngineObject.Instantiate(template);

        var panel = copy.GetComponent<TestPanel>()!;
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(1, panel.awakeCount);
        // The template must stay asleep while its copy awakes, or later copies would start from a
        // state that has already run.
        Assert.Equal(0, template.GetComponent<TestPanel>()!.awakeCount);
        // References inside the template are redirected to the matching objects of the copy. The
        // icon below is an asset and not part of the tree, so copy and template share it.
        Assert.Same(copy.transform.Find("Panel/Buy")!.gameObject, panel.target);
        Assert.Same(panel, panel.self);
        Assert.Same(copy.transform.Find("Panel/Bar/Caption")!.GetComponent<TestLabel>(), panel.labels[2]);
        Assert.Same(template.GetComponent<TestPanel>()!.icon, panel.icon);
        Assert.Null(template.Scene);
    }

    [Fact]
    public void Unknown_types_and_fields_are_logged_with_the_template_and_object_path_and_the_rest_loads()
    {
        // The faulty entries stand before the good ones: count follows three bad fields and the
        // label follows an unknown type, so both are set only if loading carries on after a fault.
        _content.Write("Resources/UI/Broken.json", """
            { "template": "Broken", "root": { "name": "Broken", "children": [ { "name": "Child", "components": [
                { "type": "NoSuchComponent", "fields": { "x": 1 } },
                { "type": "TestPanel", "fields": { "nonsense": 1, "_hidden": 5, "notContent": 3, "count": 7 } },
                { "type": "TestLabel", "fields": { "text": "kept" } }
            ] } ] } }
            """);

        var broken = Resources.Load<GameObject>("UI/Broken");

        Assert.NotNull(broken);
        var child = broken.transform.Find("Child")!.gameObject;
        Assert.Equal(7, child.GetComponent<TestPanel>()!.count);
        // _hidden has to keep its default of 0; logging the field without refusing it would leave
        // 5 here.
        Assert.Equal(0, child.GetComponent<TestPanel>()!.Hidden);
        Assert.Equal("kept", child.GetComponent<TestLabel>()!.text);
        var errors = ContentFixture.Errors();
        // One error for the unknown component and three for the unknown fields. The field x of the
        // unknown component adds none of its own.
        Assert.Equal(4, errors.Length);
        const string at = "content/Resources/UI/Broken.json: template 'Broken': Broken/Child";
        // A component whose type isn't known is named by its index, while the field errors below
        // can use the type's name.
        Assert.Contains(errors, e => e.StartsWith($"{at}: components[0]: ", StringComparison.Ordinal) && e.Contains("NoSuchComponent", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith($"{at}: TestPanel.nonsense: unknown field", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith($"{at}: TestPanel._hidden: unknown field", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith($"{at}: TestPanel.notContent: unknown field", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("count", "\"three\"", "expects a number")]
    [InlineData("count", "1.5", "doesn't fit a Int32")]
    [InlineData("visible", "1", "expects true or false")]
    [InlineData("mode", "\"Sideways\"", "'Sideways' is not a TestMode")]
    [InlineData("offset", "[1]", "expects a list of 2 numbers")]
    [InlineData("tint", "\"#GG0000\"", "is not a colour")]
    [InlineData("tint", "{ \"red\": 1 }", "'red' is not one")]
    [InlineData("target", "{ \"ref\": \"Nope\" }", "no object at 'Nope'")]
    [InlineData("label", "{ \"ref\": \"\" }", "has no TestLabel")]
    [InlineData("anyComponent", "{ \"ref\": \"\", \"component\": \"TestData\" }", "'TestData' is not a Component")]
    [InlineData("icon", "{ \"asset\": \"Sprites/none\" }", "no asset at 'Sprites/none'")]
    [InlineData("target", "\"Panel\"", "needs {\"ref\": path}")]
    [InlineData("area", "{ \"x\": 1, \"ref2\": 2 }", "TestPanel.area.ref2: unknown field of Rect")]
    public void A_bad_value_is_logged_with_template_path_and_field_and_the_field_keeps_its_default(string field, string json, string message)
    {
        // With two dollar signs, single braces are plain JSON and double ones insert a value. The
        // title comes after the bad field and shows that the rest of the component is still
        // filled.
        _content.Write("Resources/UI/Bad.json", $$"""
            { "template": "Bad", "root": { "name": "Bad", "children": [ { "name": "Row",
              "components": [ { "type": "TestPanel", "fields": { "{{field}}": {{json}}, "title": "still set" } } ] } ] } }
            """);

        var bad = Resources.Load<GameObject>("UI/Bad");

        var panel = bad!.transform.Find("Row")!.GetComponent<TestPanel>()!;
        Assert.Equal("still set", panel.title);
        var error = Assert.Single(ContentFixture.Errors());
        // The expected start stops right after the field's name, since the error may go deeper:
        // the area case continues with .ref2.
        Assert.StartsWith($"content/Resources/UI/Bad.json: template 'Bad': Bad/Row: TestPanel.{field}", error, StringComparison.Ordinal);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // A panel built directly supplies the defaults, so the test needs no numbers of its own
        // and stays right if a default changes. Fields not under test in a given case match as
        // well, as the file never sets them.
        var fresh = new TestPanel();
        Assert.Equal((fresh.count, fresh.visible, fresh.mode, fresh.offset, fresh.tint), (panel.count, panel.visible, panel.mode, panel.offset, panel.tint));
        Assert.Null(panel.target);
        Assert.Null(panel.icon);
    }

    [Fact]
    public void A_bad_list_element_is_logged_with_its_index_and_the_others_load()
    {
        // The root has no name here, so it takes that of the template, which is why the expected
        // error has List twice.
        _content.Write("Resources/UI/List.json", """
            { "template": "List", "root": { "components": [ { "type": "TestPanel", "fields": { "steps": [1, "x", 3] } } ] } }
            """);

        var panel = Resources.Load<GameObject>("UI/List")!.GetComponent<TestPanel>()!;

        // The bad element keeps its place as 0, so the later elements don't shift and the index in
        // the error matches the list.
        Assert.Equal(new[] { 1, 0, 3 }, panel.steps);
        Assert.Contains("template 'List': List: TestPanel.steps[1]: expects a number", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{ \"template\": \"Cut\", \"root\": { \"name\": ", "malformed JSON")]
    [InlineData("[1, 2]", "must be a JSON object")]
    [InlineData("{ \"template\": \"NoRoot\" }", "\"root\" must be the root object")]
    public void A_malformed_template_fails_cleanly_with_an_error_naming_the_file(string text, string message)
    {
        // The three cases fail at successive stages: text that can't be parsed, valid JSON that is
        // no object, and an object without a root.
        _content.Write("Resources/UI/Cut.json", text);

        Assert.Null(Resources.Load<GameObject>("UI/Cut"));

        var errors = ContentFixture.Errors();
        // One matching error is enough here; others may be logged with it, unlike in the tests
        // that demand a single one.
        Assert.Contains(errors, e => e.Contains("content/Resources/UI/Cut.json", StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_that_includes_itself_is_refused_instead_of_recursing()
    {
        // The template names itself as its first child. Only that child is dropped, and Kept shows
        // that its siblings and the outer object survive.
        _content.Write("Resources/UI/Loop.json", """
            { "template": "Loop", "root": { "name": "Loop", "children": [ { "prefab": { "resource": "UI/Loop" } }, { "name": "Kept" } ] } }
            """);

        var loop = Resources.Load<GameObject>("UI/Loop");

        Assert.NotNull(loop);
        Assert.Equal(1, loop.transform.childCount);
        Assert.Equal("Kept", loop.transform.GetChild(0).name);
        Assert.Contains("includes the template that includes it", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_nested_template_by_an_unknown_address_is_skipped_and_logged()
    {
        // The address is shaped like a file path and no address list is written, so it must be
        // reported as unknown and not followed as a path.
        _content.Write("Resources/UI/Outer.json", """
            { "template": "Outer", "root": { "name": "Outer", "children": [ { "prefab": { "address": "../Resources/UI/Outer.json" } } ] } }
            """);

        var outer = Resources.Load<GameObject>("UI/Outer");

        Assert.Equal(0, outer!.transform.childCount);
        Assert.Contains("unknown address '../Resources/UI/Outer.json'", Assert.Single(ContentFixture.Errors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_nested_root_takes_overrides_of_its_own_components_and_new_ones_beside_them()
    {
        // Only the bar is written, without an address list, because the nesting below goes by
        // resource path.
        _content.Write("Resources/UI/CurrencyBar.json", CurrencyBar);
        // The bar's root already has a TestPanel, so that entry changes the existing component. It
        // has no TestLabel, so the second entry adds one.
        _content.Write("Resources/UI/Dressed.json", """
            { "template": "Dressed", "root": { "prefab": { "resource": "UI/CurrencyBar" }, "name": "Dressed",
              "components": [
                { "type": "TestPanel", "enabled": false, "fields": { "count": 7 } },
                { "type": "TestLabel", "fields": { "text": "added", "seenAtAwake": { "ref": "Caption" } } } ] } }
            """);

        var dressed = Resources.Load<GameObject>("UI/Dressed")!;

        Assert.Empty(ContentFixture.Errors());
        // Single makes sure that the override didn't put a second panel beside the first.
        var panel = Assert.Single(dressed.GetComponents<TestPanel>());
        Assert.Equal((7, false), (panel.count, panel.enabled));
        // What the override leaves alone stays as the nested template set it.
        Assert.Same(dressed.transform.Find("Caption")!.GetComponent<TestLabel>(), panel.label);
        // The search covers the root alone, so the label on Caption doesn't count and the one
        // found is the addition.
        var added = Assert.Single(dressed.GetComponents<TestLabel>());
        Assert.Equal("added", added.text);
        // The added component's reference reaches an object inside the nested template, so it is
        // resolved after the bar is in place. No Awake has run on the template, so the value comes
        // from the file.
        Assert.Same(dressed.transform.Find("Caption")!.gameObject, added.seenAtAwake);
    }
}
