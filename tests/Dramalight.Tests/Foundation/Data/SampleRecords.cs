/*
 * Builds a large, fully deterministic PlayerData through the records' own operations, so that a
 * round trip meets long lists, nested records and fractional numbers. It touches no static state
 * and returns a new record on each call.
 */
namespace Dramalight.Tests.Foundation.Data;

/// <summary>Records as they look after weeks of play, for round trips.</summary>
internal static class SampleRecords
{
    public static PlayerData WeeksOfPlay()
    {
        var p = new PlayerData { starCount = 140, cashCount = 9250, gemCount = 61, luckyCardText = "A quiet day brings news.", isUnlockCat = true };
        for (int d = 0; d < 2; d++)
        {
            string drama = d == 0 ? "Larkspire" : "Duskwend";
            // This first call creates the drama's entry and returns it. The loop below advances
            // the same entry, leaving it at E24 with E01 to E23 recorded as played.
            var s = p.CreateSceneData(new SceneData { episode = $"{drama}_E01", episodeNumber = 1 }, drama, null);
            for (int e = 2; e <= 24; e++)
                p.CreateSceneData(new SceneData
                {
                    episode = $"{drama}_E{e:00}",
                    episodeNumber = e,
                    plotBranch = e % 5 == 0 ? PlotBranch.B : PlotBranch.A,
                    dependPrefabs = { $"{drama}/ScenePrefabs/Set_{e:00}.prefab", $"{drama}/ScenePrefabs/Sky Box.prefab" },
                    timelinePrefabs = { "Timeline_1", "Timeline_2", "Timeline_3" },
                }, drama, "Timeline_1");
            s.dramaLevel = 24;
            s.rewardIndex = 3;
            // The first call creates a character at 1, so the value equals the number of calls:
            // Rowan, with five letters, ends at 6 and Ilse at 5.
            foreach (var who in new[] { "Rowan", "Selene", "Marek", "Ilse" })
                for (int i = 0; i < 1 + who.Length; i++) s.PlusFavorability(who);
        }
        var look = p.makeupSculpt;
        // The names avoid the default items, so each pass adds new entries. Twelfths, thirteenths
        // and seventeenths mostly have no exact float, which tests the digits written.
        for (int i = 0; i < 12; i++)
        {
            look.AddUnlockSuit($"Clothes_Dress_{i:00}");
            look.AddUnlockShoe($"Shoe_{i + 10:00}");
            look.AddUnlocHaircutName($"hair_{i + 20:000}");
            look.AddUnlockEyeName($"Eyes_Tone_{i}");
            look.AddUnlocHaircutColor(new Color(i / 12f, 0.3f, 0.1f), new Color(0.1f, i / 12f, 0.3f));
            look.AddUnlockMakeupColor(new Color(0.2f, i / 12f, 0.5f), new Color(0.7f, 0.2f, i / 12f), new Color(i / 13f, 0.4f, 0.4f));
            look.AddUnlockLipstickColor(new Color(0.8f, i / 17f, 0.3f, 1));
        }
        look.SelectSuit(SuitType.Outfit, "Clothes_Dress_03", "");
        look.makeupValue = 1;
        // Asking for a room creates it, so each RoomType value gets an entry with six filled
        // slots.
        foreach (RoomType room in Enum.GetValues<RoomType>())
        {
            var house = p.GetDecoratHouse(room);
            house.isUnlock = true;
            for (int i = 1; i <= 6; i++) house.SetDecoValue($"{room}_{i}", $"{room}_{i}_variant_{i % 3}");
        }
        p.keepCatData.interactArray.AddRange(["Stroke", "Feed", "Play"]);
        p.keepCatData.hat = "Cat_Hat_02";
        p.keepCatData.bowl = "Bowl_03";
        p.keepCatData.rewardEXP1 = 37.25f;
        return p;
    }
}
