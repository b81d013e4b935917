/*
 * Checks default values of catalogue items and the lookups that find dramas and scenes by name.
 * The item tests build plain objects and need no harness. The lookup tests start one first,
 * because they compare its error list with the exact lines logged, in order, so an added or
 * reworded log line breaks them.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>Catalogue item defaults and the drama lookups with their logged lines.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Outfits default to 0 and the other types to 500. The last row goes through the constructor
    /// with a gem currency and still expects 500, so setting the currency leaves the default price
    /// alone.
    /// </summary>
    public static TheoryData<ClothChangingDataBase, int> UnpricedItems => new()
    {
        { new OutfitData(), 0 },
        { new ShoeData(), 500 },
        { new HairStyleData(), 500 },
        { new HairColorData(), 500 },
        { new EyeData(), 500 },
        { new MakeupColorData(), 500 },
        { new LipstickColorData(), 500 },
        { new HairColorData("Auburn", Color.red, Color.black, CurrencyType.Gem), 500 },
    };

    [Theory]
    [MemberData(nameof(UnpricedItems))]
    public void An_item_without_an_authored_price_costs_the_default(ClothChangingDataBase item, int price)
    {
        Assert.Equal(price, item._Prive);
    }

    /// <summary>
    /// Money and Gem show a price and RV does not, since such an item is not bought with an amount.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Money, true)]
    [InlineData(CurrencyType.Gem, true)]
    [InlineData(CurrencyType.RV, false)]
    public void Only_video_priced_items_hide_their_price(CurrencyType currency, bool shown)
    {
        Assert.Equal(shown, new ShoeData { currencyType = currency }.isShowPrice);
        Assert.Equal(shown, new LipstickColorData { currencyType = currency }.isShowPrice);
        Assert.Equal(currency, new EyeData { currencyType = currency }._CurrencyType);
    }

    [Fact]
    public void Drama_lookups_are_exact_and_log_what_they_miss()
    {
        using var h = DataHarness.Start(nameof(Drama_lookups_are_exact_and_log_what_they_miss));
        var dramas = ScriptableObject.CreateInstance<DramaObjectArrayData>();
        // AddQuestion returns the very item it stores, so naming it afterwards is enough for the
        // lookup to find it.
        var item = dramas.AddQuestion();
        item.dramaName = "Larkspire";

        Assert.Same(item, dramas.GetDramaObjectItem("Larkspire"));
        // Matching is case-sensitive: the same letters in capitals miss, give null and log a line.
        Assert.Null(dramas.GetDramaObjectItem("LARKSPIRE"));
        Assert.Null(dramas.GetDramaNameTree("Nowhere"));

        // Exactly two lines for three lookups: the hit is silent, and both methods word a miss the
        // same way.
        Assert.Equal(["获取剧情场景名称集合失败，剧情名为:LARKSPIRE", "获取剧情场景名称集合失败，剧情名为:Nowhere"], h.Errors);
        Assert.Equal((4, 3, 18, 20, 21), (item.rewardInterval, item.rewardGemCount, item.unlockLevel, item.DecoLevel, item.CatLevel));
        dramas.Clear();
        Assert.Empty(dramas.deamaObjectArray);
    }

    [Fact]
    public void The_authoring_lookup_finds_a_scene_by_episode_key_and_says_so()
    {
        using var h = DataHarness.Start(nameof(The_authoring_lookup_finds_a_scene_by_episode_key_and_says_so));
        using var fixture = new GraphFixture(h);
        var dramas = GraphFixture.Dramas;

        var found = dramas.GetDramaObject(GraphFixture.Drama, "e3");
        // The drama exists but the scene key does not, while the next call fails at the drama
        // name. Each has its own message.
        var missingScene = dramas.GetDramaObject(GraphFixture.Drama, "e9");
        var missingDrama = dramas.GetDramaObject("Nowhere", "e3");

        Assert.Equal(3, found!.episodeNumber);
        Assert.Null(missingScene);
        Assert.Null(missingDrama);
        // Here even the hit is logged as an error line, unlike the name lookups. The missing-scene
        // line gives the drama, not the key.
        Assert.Equal(["找到创建物体！", "未找到场景物体：" + GraphFixture.Drama, "未找到类似的剧情名：Nowhere"], h.Errors);
    }

    [Fact]
    public void The_authoring_load_finds_nothing_in_the_game()
    {
        // Even a full asset path gives null here, so callers must cope with no result.
        Assert.Null(AssetDatabaseTool.Load<DramaObjectArrayData>("Assets/Datas/Drama Object Data.asset"));
    }

    [Fact]
    public void The_authoring_drama_list_names_the_catalogue_dramas_in_their_order()
    {
        using var h = DataHarness.Start(nameof(The_authoring_drama_list_names_the_catalogue_dramas_in_their_order));
        // The test does not call DataManager.Init first, so the list must be available without it.
        Assert.Equal(["Larkspire", "Duskwend"], GameManager.SelectDramaName());
    }
}
