/*
 * Boots the game, enters the house and photographs it from the street, in its overview, bare,
 * furnished and with two of its lists open. The steps build on each other: the arrival
 * conversation must end before the room list opens, and each list is opened from the one before
 * it. Choices and unlock flags are written straight into the player's data, and the house or panel
 * is then refreshed to show them. After the window closes, Hues measures four of the pictures by
 * their share of each hue.
 */
using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Support;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Window;

/// <summary>The decoratable house in the real window: from the street, and the living room before and after decorating (skipped without a display).</summary>
public sealed class HouseWindowTests : WindowTest
{
    [SkippableFact]
    public void The_house_is_drawn_from_its_cameras_and_a_furnished_room_is_more_colourful_than_a_bare_one()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string street = Path.Combine(_dir, "house-street.png"), bare = Path.Combine(_dir, "house-living-before.png");
        string furnished = Path.Combine(_dir, "house-living-after.png"), overview = Path.Combine(_dir, "house-overview.png");
        string slots = Path.Combine(_dir, "house-slots.png"), variants = Path.Combine(_dir, "house-variants.png");
        using (var platform = new RaylibPlatform())
        {
            GameApp.Boot(new GameOptions { DataDir = _dir }, platform);
            var loop = new GameLoop(platform);
            Assert.True(loop.RunUntil(() => RoadDriver.Playing != null, 60), "the boot did not reach the first episode");
            // The player's progress is set directly, before the house is entered, in place of
            // playing up to it.
            DataManager._playerData.isUnlockStar = true;
            DataManager._playerData.starCount = 12;
            DecoRoomEntry.Enter();
            Assert.True(loop.RunUntil(() => UIManager.PanelIsOpen(PanelName.DecoRoomPanel) && !UIManager.PanelIsOpen(PanelName.LoadingPanel), 60), "the house did not open");
            var controller = EngineObject.FindObjectOfType<DecoRoomController>()!;
            var house = controller.decoratHouse!;
            var panel = (DecoRoomPanel)UIManager.GetPanel(PanelName.DecoRoomPanel)!;

            // The arrival cut-scene, on its wide shot of the street.
            loop.RunUntil(() => DialogueManager.isConversationActive, 5);
            loop.Run(50);
            platform.SaveScreenshot(street);
            WindowShots.Keep(street);
            // The condition also does work: each check moves an active conversation on one step,
            // so the arrival plays through without a player. A layer counts as open only when its
            // tween has ended too, or the picture would catch it sliding.
            Assert.True(loop.RunUntil(() =>
            {
                if (DialogueManager.isConversationActive) DialogueManager.instance.Continue();
                return panel.decoLayer_1!.IsOpen && !DOTween.IsTweening(panel.decoLayer_1);
            }, 20), "the room list did not open after the arrival");
            loop.Run(40);
            platform.SaveScreenshot(overview);
            WindowShots.Keep(overview);

            // The living room, bare, from its sofa's look camera, then with a choice in every slot.
            var room = house.GetDecoratHouseRoom(RoomType.livingRoom)!;
            house.LookCamera(RoomType.livingRoom, "Sofa_3");
            loop.Run(60);
            platform.SaveScreenshot(bare);
            WindowShots.Keep(bare);
            foreach (var slot in room.roomItems)
            {
                // Takes the first variant that is neither hidden nor basic; First throws if a slot
                // has none, which fails the test.
                var pick = slot.GetItemData().First(v => !v.isNotShow && !v.isBasics);
                // The data records the choice and Refresh shows it in the scene; both need the
                // same room, slot key and variant name.
                DataManager._playerData.SetDecoratHouse(RoomType.livingRoom, slot.GetDecoKey, pick.Name);
                house.Refresh(RoomType.livingRoom, slot.GetDecoKey, pick.Name);
            }
            loop.Run(10);
            platform.SaveScreenshot(furnished);
            WindowShots.Keep(furnished);

            // The living room's slot list, then the sofa's variants.
            var living = DataManager._playerData.GetDecoratHouse(RoomType.livingRoom);
            living.isUnlock = living.isExternal = living.isInternal = true;
            // The flags above are set behind the panel's back, so the list must be refreshed
            // before a room is selected in it.
            panel.decoLayer_1!.Refresh();
            panel.decoLayer_1.SelectRoom(RoomType.livingRoom);
            Assert.True(loop.RunUntil(() => panel.decoLayer_2!.IsOpen && !DOTween.IsTweening(panel.decoLayer_2), 10), "the slot list did not open");
            loop.Run(20);
            platform.SaveScreenshot(slots);
            WindowShots.Keep(slots);
            panel.decoLayer_2!.SelectDecoItem("Sofa_3", room.GetRoomItem("Sofa_3")!);
            Assert.True(loop.RunUntil(() => panel.decoLayer_3!.IsOpen && !DOTween.IsTweening(panel.decoLayer_3), 10), "the variant list did not open");
            loop.Run(40);
            platform.SaveScreenshot(variants);
            WindowShots.Keep(variants);
        }

        // Every shot shows the house in several colours; the furnished room shows its teal sofa, where the bare one has only a blue picture.
        foreach (var shot in new[] { street, overview, bare, furnished })
            Assert.True(Hues(shot).Count(n => n > 0.005) >= 2, $"{Path.GetFileName(shot)} shows almost one colour");
        // Bucket 6 holds hues from 180 up to 210 degrees, the teal of the sofa. It must be nearly
        // absent before decorating and gain at least 5 points of share after.
        Assert.True(Hues(bare)[6] < 0.02, $"teal covers {Hues(bare)[6]:P1} of the bare room");
        Assert.True(Hues(furnished)[6] > Hues(bare)[6] + 0.05, $"the velvet sofa covers {Hues(furnished)[6]:P1} of the furnished room");
    }

    /// <summary>The share of the picture's upper part (above the lists) that each of twelve hues covers, counting clearly coloured samples.</summary>
    static double[] Hues(string shot)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            var buckets = new double[12];
            int samples = 0;
            // Rows run from a tenth to seven tenths of the height: 96 to 671 in a picture 960
            // high.
            for (int y = image.Height / 10; y < image.Height * 7 / 10; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    samples++;
                    var c = Raylib.GetImageColor(image, x, y);
                    float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
                    float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
                    // Drops dark and greyish samples, whose hue means little. What passes has a
                    // clear gap between max and min, so the divisions below cannot be by zero.
                    if (max < 0.2f || (max - min) / max < 0.25f) continue;
                    float h = max == r ? (g - b) / (max - min) : max == g ? 2 + (b - r) / (max - min) : 4 + (r - g) / (max - min);
                    // Hue in degrees, made positive, then cut into steps of 30. For (0.1, 0.6,
                    // 0.6) h is 3, so 180 degrees and bucket 6; a pinkish red with h -0.5 wraps to
                    // 330 and bucket 11.
                    buckets[(int)((h * 60 + 360) % 360 / 30)]++;
                }
            // Divides by all samples, including the dropped ones, so the shares of a mostly grey
            // picture add up to much less than 1.
            return buckets.Select(n => n / samples).ToArray();
        }
        finally { Raylib.UnloadImage(image); }
    }
}
