namespace Dramalight.Tests.Figures;

/// <summary>
/// The dress-up catalogue against the models it names: every item's model or lens loads by its address and
/// fits her skeleton, every wearable has its rendered icon, names are unique, a fresh player's look is made
/// of the free cash items, and each category sells for cash, gems and videos.
/// </summary>
public sealed class WearableCatalogueTests : IDisposable
{
    public WearableCatalogueTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>One catalogue entry as this check reads it; Address is what the game loads for it, Icon its picture (colours have none).</summary>
    sealed record Item(string Name, CurrencyType Currency, int Price, string? Address, Sprite? Icon, bool Default);

    static void Frame() => Runtime.Step(1f / 30f);

    static List<Item> Items(string category, ClothChangingData catalogue)
    {
        var look = new MakeupSculptData();
        var makeup = catalogue.makeupData;
        return category switch
        {
            "outfits" => catalogue.outfitsDatas.Select(o => new Item(o.suitName, o.currencyType, o.price, o.suitName, o.sprite,
                o.suitName is MakeupSculptData.DefaultTop or MakeupSculptData.DefaultBottom)).ToList(),
            "body variants" => catalogue.outfitsDatas.Select(o => o.outfitBody).Distinct().Concat([OutfitBody.Body_Under_1, OutfitBody.Body_Under_2]).Distinct()
                .Select(b => new Item(b.ToString(), CurrencyType.Money, 0, b.ToString(), null, false)).ToList(),
            "shoes" => catalogue.shoeDatas.Select(s => new Item(s.shoeName, s.currencyType, s.price, s.shoeName, s.sprite, s.shoeName == MakeupSculptData.DefaultShoe)).ToList(),
            "hair styles" => catalogue.haircutData.hairStyles.Select(h => new Item(h.name, h.currencyType, h.price, h.name, h.sprite, h.name == MakeupSculptData.DefaultHaircut)).ToList(),
            "lenses" => makeup.eyeList.Select(e => new Item(e.displayName, e.currencyType, e.price, e.name, e.sprite, e.name == MakeupSculptData.DefaultEye)).ToList(),
            "hair colours" => catalogue.haircutData.hairColors.Select(c => new Item(c.displayName, c.currencyType, c.price, null, null,
                look.haircutColor.Matches(c.highlightColor, c.defaultColor))).ToList(),
            "makeup" => makeup.makeupColorDatas.Select(m => new Item(m.displayName, m.currencyType, m.price, null, null,
                look.makeupColor.Matches(m.eyebrowColor, m.eyeShadowColor, m.blushColor))).ToList(),
            "lipsticks" => makeup.lipstickColorDatas.Select(l => new Item(l.displayName, l.currencyType, l.price, null, null, l.lipstickColor == look.lipstickColor)).ToList(),
            _ => throw new ArgumentException(category),
        };
    }

    [Theory]
    [InlineData("outfits")]
    [InlineData("body variants")]
    [InlineData("shoes")]
    [InlineData("hair styles")]
    [InlineData("lenses")]
    [InlineData("hair colours")]
    [InlineData("makeup")]
    [InlineData("lipsticks")]
    public void Every_category_loads_its_models_shows_their_icons_and_sells_every_way(string category)
    {
        var catalogue = Resources.Load<ClothChangingData>(AllConfigData.ClothChangingDataPath)!;
        var items = Items(category, catalogue);
        Assert.NotEmpty(items);
        Assert.Equal(items.Count, items.Select(i => i.Name).Distinct(StringComparer.Ordinal).Count());
        var skeleton = LioraFigure.Load<GameObject>(LioraFigure.Address, Frame).GetComponentsInChildren<Transform>().Select(t => t.gameObject.name).ToHashSet();

        foreach (var item in items.Where(i => i.Address != null))
        {
            if (category == "lenses")
            {
                var lens = LioraFigure.Load<Texture2D>(item.Address!, Frame);
                Assert.Equal(item.Address, lens.name);
                Assert.Equal(item.Address, catalogue.makeupData.eyeList.Single(e => e.name == item.Address).texture!.name);
                continue;
            }
            var template = LioraFigure.Load<GameObject>(item.Address!, Frame);
            var worn = Assert.Single(template.GetComponentsInChildren<SkinnedMeshRenderer>(true));
            Assert.Equal(item.Address, worn.gameObject.name);
            Assert.Equal(worn.sharedMesh!.vertexCount, worn.sharedMesh.boneWeights.Length);
            Assert.All(worn.bones, b => Assert.Contains(b.gameObject.name, skeleton));
            // Hair takes its two tones from its shader; everything else is coloured by its picture.
            var material = worn.sharedMaterial!;
            if (category == "hair styles") Assert.True(material.shader == "haircolor" && material.HasProperty("_TOPColor") && material.HasProperty("_BottomColor"));
            else Assert.NotNull(material.mainTexture);
        }
        // Icons are renders of the item: a picture of their own, not a shared swatch.
        var icons = items.Where(i => i.Icon != null).ToList();
        if (category is "outfits" or "shoes" or "hair styles" or "lenses") Assert.Equal(items.Count, icons.Count);
        Assert.All(icons, i => Assert.Equal(128, i.Icon!.texture.width));
        Assert.Equal(icons.Count, icons.Select(i => i.Icon!.texture.name).Distinct().Count());

        if (category == "body variants") return;
        // Each piece names a body for its own half: a bottom the lower underwear body, a top an upper cut, an outfit a whole one.
        if (category == "outfits")
            Assert.All(catalogue.outfitsDatas, o => Assert.True(FitsItsHalf(o), $"{o.suitName} ({o.suitType}) wears {o.outfitBody}"));
        // A fresh player's look is made of free cash items, and only those are free for cash.
        var defaults = items.Where(i => i.Default).ToList();
        Assert.Equal(category == "outfits" ? 2 : 1, defaults.Count);
        Assert.All(defaults, d => Assert.Equal((CurrencyType.Money, 0), (d.Currency, d.Price)));
        Assert.All(items.Where(i => !i.Default && i.Currency != CurrencyType.RV), i => Assert.True(i.Price > 0, $"{i.Name} is free"));
        Assert.Equal([CurrencyType.Money, CurrencyType.Gem, CurrencyType.RV], items.Select(i => i.Currency).Distinct().Order());
    }

    static bool FitsItsHalf(OutfitData o) => o.suitType switch
    {
        SuitType.Bottom => o.outfitBody == OutfitBody.Body_Under_1,
        SuitType.Top => o.outfitBody.ToString().StartsWith("Body_Tops_", StringComparison.Ordinal),
        _ => o.outfitBody.ToString().StartsWith("Body_Dress_", StringComparison.Ordinal),
    };
}
