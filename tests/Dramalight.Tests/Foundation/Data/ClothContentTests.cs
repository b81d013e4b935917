/*
 * Checks the authored clothing catalogue for the starting look, enough choice, unique names and a
 * mix of prices, and loads the editor settings. xUnit creates a new instance for each test, so
 * each one gets a fresh harness, a loaded catalogue and a clean-up in Dispose. Clothes reads the
 * loaded configuration and is valid only after the constructor has run.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>The authored dress-up catalogue and the editor-settings asset.</summary>
public sealed class ClothContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the store is open by the time
    /// DataManager.Init reads it.
    /// </summary>
    readonly Harness _h = DataHarness.Start(nameof(ClothContentTests));

    public ClothContentTests() => DataManager.Init();

    public void Dispose() => _h.Dispose();

    static ClothChangingData Clothes => DataManager._allConfig.clothChangingData;

    [Fact]
    public void The_starting_wearables_are_in_the_catalogue()
    {
        // A new object carries the starting look. Every name and colour in it must exist in the
        // catalogue, or the first character would wear something that can't be found.
        var look = new MakeupSculptData();

        Assert.Contains(Clothes.outfitsDatas, o => o.suitName == look.suit.topName && o.suitType == SuitType.Top);
        Assert.Contains(Clothes.outfitsDatas, o => o.suitName == look.suit.bottomName && o.suitType == SuitType.Bottom);
        Assert.Contains(Clothes.shoeDatas, s => s.shoeName == look.shoeName);
        Assert.Contains(Clothes.haircutData.hairStyles, h => h.name == look.haircutName);
        Assert.Contains(Clothes.makeupData.eyeList, e => e.name == look.eyeName);
        // One entry must match both colours; two entries matching one each are not enough.
        Assert.Contains(Clothes.haircutData.hairColors, c => c.highlightColor == look.haircutColor.highlightColor && c.defaultColor == look.haircutColor.defaultColor);
        Assert.Contains(Clothes.makeupData.lipstickColorDatas, l => l.lipstickColor == look.lipstickColor);
    }

    /// <summary>
    /// Defaults counts the starting items: two outfits, a top and a bottom, and one of everything
    /// else. That asks for at least 6 outfits and 5 items in the other categories.
    /// </summary>
    [Fact]
    public void Every_category_offers_at_least_four_more_items_with_unique_names()
    {
        (string Category, string[] Names, int Defaults)[] categories =
        [
            ("outfits", Clothes.outfitsDatas.Select(o => o.suitName).ToArray(), 2),
            ("shoes", Clothes.shoeDatas.Select(s => s.shoeName).ToArray(), 1),
            ("hair styles", Clothes.haircutData.hairStyles.Select(h => h.name).ToArray(), 1),
            ("hair colours", Clothes.haircutData.hairColors.Select(c => c.displayName).ToArray(), 1),
            ("lenses", Clothes.makeupData.eyeList.Select(e => e.name).ToArray(), 1),
            ("makeup", Clothes.makeupData.makeupColorDatas.Select(m => m.displayName).ToArray(), 1),
            ("lipsticks", Clothes.makeupData.lipstickColorDatas.Select(l => l.displayName).ToArray(), 1),
        ];
        foreach (var (category, names, defaults) in categories)
        {
            Assert.True(names.Length >= defaults + 4, $"{category}: {names.Length} items");
            // Names compare by exact characters, so two that differ only in case count as
            // different.
            Assert.True(names.Distinct(StringComparer.Ordinal).Count() == names.Length, $"{category}: a name is used twice");
            Assert.DoesNotContain(names, string.IsNullOrEmpty);
        }
    }

    [Fact]
    public void Prices_span_cash_gems_and_videos_in_every_category()
    {
        IEnumerable<ClothChangingDataBase>[] categories =
        [
            Clothes.outfitsDatas, Clothes.shoeDatas, Clothes.haircutData.hairStyles, Clothes.haircutData.hairColors,
            Clothes.makeupData.eyeList, Clothes.makeupData.makeupColorDatas, Clothes.makeupData.lipstickColorDatas,
        ];
        foreach (var items in categories)
        {
            // Order sorts by enum value, so the expected list must follow that order. A category
            // that lacks one of the three currencies fails.
            Assert.Equal([CurrencyType.Money, CurrencyType.Gem, CurrencyType.RV], items.Select(i => i._CurrencyType).Distinct().Order());
            // Free items are allowed for cash only: a gem item priced 0 fails, while video items
            // are left out whatever their price.
            Assert.All(items.Where(i => i._CurrencyType != CurrencyType.RV && i._Prive == 0), i => Assert.True(i._CurrencyType == CurrencyType.Money));
        }
    }

    [Fact]
    public void The_editor_settings_asset_loads_with_local_loading_off()
    {
        var settings = Resources.Load<EditorSettingsConfig>("Editor Settings Config");

        Assert.NotNull(settings);
        Assert.False(settings!.isLocalLoad);
        // The list also covers the catalogue load in the constructor, so an error there fails this
        // test.
        Assert.Empty(_h.Errors);
    }
}
