using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

/// <summary>The cat panel's catalogue: every item's picture is one of the room's item pictures, of a model the room has.</summary>
public class CatItemPictureTests
{
    [Fact]
    public void Every_catalogue_item_names_a_picture_at_its_address_and_a_model_of_the_room()
    {
        using var s = CatStage.Furnished(nameof(Every_catalogue_item_names_a_picture_at_its_address_and_a_model_of_the_room));
        s.WaitForFunctionBar();
        var panel = s.Panel!;
        var cat = s.Cat;
        static IEnumerable<string> Names(List<GameObject> models) => models.Select(m => m.name);
        // Each list, the folder its pictures sit in, and the room's models by the name the picture gives them.
        var lists = new (string List, List<KeepCatItemData> Items, string Folder, Func<string, string> Model, IEnumerable<string> Models)[]
        {
            ("foods", panel.feedDatas, "", n => n, Names(cat.catFeedingObject)),
            ("bowls", panel.feedBowlDatas, "", n => n, Names(cat.catBowlObject)),
            ("nests", panel.litterDatas, "", n => n, Names(cat.catNestObject)),
            ("shelves", panel.propDatas, "", n => n, Names(cat.catShelfObject)),
            ("chokers", panel.dressDatas_Chocker, "Choker/", n => KeepCat_Cat.ChokerPrefix + n, Names(cat.chokerObject)),
            ("glasses", panel.dressDatas_Glasses, "Glasses/", n => KeepCat_Cat.GlassesPrefix + n, Names(cat.glassesObject)),
            ("hats", panel.dressDatas_Hat, "", n => n, Names(cat.hatObject)),
        };
        foreach (var (list, items, folder, model, models) in lists)
        {
            Assert.NotEmpty(items);
            foreach (var item in items)
            {
                Assert.NotNull(item.sprite);
                var stored = Resources.Load<Sprite>($"KeepCat/Icons/{folder}{item.Name}");
                Assert.True(stored != null, $"{list}: no picture at KeepCat/Icons/{folder}{item.Name}");
                Assert.Same(stored!.texture, item.sprite!.texture);
                Assert.Contains(model(item.Name), models);
            }
            // Every model of the list is sold.
            Assert.Equal(models.Order(), items.Select(i => model(i.Name)).Order());
        }
        Assert.Contains(panel.interactDatas, i => i.Name == KeepCat_Cat.StrokeItem);
        Assert.All(panel.interactDatas, i => Assert.NotNull(i.sprite));
    }
}
