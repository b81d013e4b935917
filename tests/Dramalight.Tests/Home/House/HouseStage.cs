using Dramalight.TestKit;
using Dramalight.Tests.Support;

namespace Dramalight.Tests.Home.House;

/// <summary>
/// The shipped game booted on the headless host and taken into the house the way the hub's deco button
/// does it: through the loading panel, with the real house template, panel and cut-scenes. Clicks go to
/// named controls of the decoration panel; <see cref="Restart"/> quits and boots again on the same folder.
/// </summary>
sealed class HouseStage : IDisposable
{
    public const string Panel = "UI Manager/Layer 1 Main/DecoRoomPanel";
    public const string Rooms = Panel + "/Rooms/Items/Viewport/Content/";
    public const string Slots = Panel + "/Slots/Items/Viewport/Content/";
    public const string Variants = Panel + "/Variants/Items/Viewport/Content/";
    public const string Enter = Panel + "/Rooms/Buttons/Enter";
    public const string Quit = Panel + "/Rooms/Buttons/Quit";
    public const string SlotsBack = Panel + "/Slots/Buttons/Back";
    public const string Decorate = Panel + "/Slots/Buttons/Decorate";
    public const string VariantsBack = Panel + "/Variants/Buttons/Back";
    public const string Buy = Panel + "/Variants/Buttons/Buy";
    public const string Use = Panel + "/Variants/Buttons/Use";
    public const string Claim = Panel + "/Reward/Claim";
    public const string Collect = Panel + "/Reward Panel/Card/Collect";
    public const string Video = Panel + "/Reward Panel/Card/Video";
    const int Patience = 40_000;

    HouseStage(string testName, Action<PlayerData>? player)
    {
        H = GameHarness.Boot(testName);
        Driver = new RoadDriver(() => { H.Frames(1); Thread.Yield(); }, button => H.Click(button.transform.GetPath()));
        Driver.Until(() => RoadDriver.Playing != null, Patience, "the boot");
        player?.Invoke(DataManager._playerData);
        DataManager.SaveData();
        EnterHouse();
    }

    /// <summary>The game booted into its first episode, <paramref name="player"/> applied to the record, then the house entered.</summary>
    public static HouseStage Start(string testName, Action<PlayerData>? player = null) => new(testName, player);

    public Harness H { get; }
    public RoadDriver Driver { get; }
    public static PlayerData Player => DataManager._playerData;
    public static DecoRoomController Controller => EngineObject.FindObjectOfType<DecoRoomController>() ?? throw new InvalidOperationException("no house in the scene");
    public static DecoratHousePrefab House => Controller.decoratHouse!;
    public static DecoRoomPanel DecoPanel => (DecoRoomPanel)UIManager.GetPanel(PanelName.DecoRoomPanel)!;
    public static PlayerData StoredPlayer => JsonUtility.FromJson<PlayerData>(PlayerPrefs.GetString(nameof(PlayerData), "{}"))!;

    /// <summary>The deco button's way in: the loading panel brings the house and the panel opens over it.</summary>
    public void EnterHouse()
    {
        DecoRoomEntry.Enter();
        Assert.True(H.WaitFor(() => UIManager.PanelIsOpen(PanelName.DecoRoomPanel) && !UIManager.PanelIsOpen(PanelName.LoadingPanel), 60),
            "the house did not open; " + string.Join(" | ", H.Errors.TakeLast(3)));
    }

    /// <summary>Quits the game and boots it again on the same folder, then enters the house.</summary>
    public void Restart()
    {
        Runtime.Reset();
        GameApp.Boot(new GameOptions { DataDir = H.DataDir, Headless = true }, H.Platform);
        Driver.Until(() => RoadDriver.Playing != null, Patience, "the boot after the restart");
        EnterHouse();
    }

    /// <summary>Runs frames until the list of <paramref name="layer"/> has slid open, tapping through any talk of a cut-scene.</summary>
    public void WaitOpen(DecoLayerPanelBase? layer, float seconds = 15)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (layer != null && layer.IsOpen && !DOTween.IsTweening(layer)) return;
            if (DialogueManager.isConversationActive) DialogueManager.instance.Continue();
            H.Frames(1);
        }
        Assert.Fail($"{layer?.name} did not open in {seconds} s");
    }

    public DecoLayer_1 RoomList => DecoPanel.decoLayer_1!;
    public DecoLayer_2 SlotList => DecoPanel.decoLayer_2!;
    public DecoLayer_3 VariantList => DecoPanel.decoLayer_3!;

    /// <summary>From the room list into a room's slot list.</summary>
    public void OpenRoom(RoomType room)
    {
        WaitOpen(RoomList);
        H.Click(Rooms + room);
        WaitOpen(SlotList);
    }

    /// <summary>From the slot list into a slot's variant list.</summary>
    public void OpenSlot(string key)
    {
        H.Click(Slots + key);
        WaitOpen(VariantList);
    }

    /// <summary>Chooses a variant in the open variant list and buys it (star or select button); back at the slot list.</summary>
    public void Take(string variant)
    {
        H.Click(Variants + variant);
        H.Click(VariantList.selectData!.price == 0 ? Use : Buy);
    }

    /// <summary>Decorates every slot of the room with its first listed variant that is not the basic one, passing through the cut-scenes.</summary>
    public void Furnish(RoomType room, Func<IDecoratHouseRoomItem, RoomItemData>? choose = null)
    {
        OpenRoom(room);
        var slots = House.GetDecoratHouseRoom(room)!.roomItems;
        foreach (var phase in new[] { true, false })
            foreach (var slot in slots.Where(s => s.isExternal == phase))
            {
                if (!string.IsNullOrEmpty(Player.GetDecoratHouse(room).GetDecoValue(slot.GetDecoKey))) continue;
                OpenSlot(slot.GetDecoKey);
                var pick = choose?.Invoke(slot) ?? slot.GetItemData().First(v => !v.isNotShow && !v.isBasics);
                Take(pick.Name);
                WaitOpen(SlotList);
            }
    }

    public static string Shown(IDecoratHouseRoomItem slot) => slot switch
    {
        DecoratHouseRoomItemActive a => string.Join(",", a.roomItems.Where(v => v.itemObject!.activeSelf).Select(v => v.Name)),
        DecoratHouseRoomItemMaterial m => m.meshRenderers.Select(r => r.sharedMaterial!.name).Distinct().Single(),
        _ => "",
    };

    public void Dispose() => H.Dispose();
}
