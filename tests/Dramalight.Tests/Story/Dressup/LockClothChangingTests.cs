/*
 * Checks how a scene's lock overrides the player's look, at two levels. The table calls
 * GetRefreshMakeup on a bare LockClothChanging component and compares the result field by field,
 * with no heroine involved. The hair test sets the lock on a real heroine before her first frame
 * and reads the outcome from her worn style and hair material.
 */
namespace Dramalight.Tests.Story.Dressup;

/// <summary>A scene's dictated makeup over the player's, as one table.</summary>
public sealed class LockClothChangingTests
{
    /// <summary>
    /// The four colours differ from one another and from the white and black the locks use, so a
    /// swapped or wrongly replaced channel shows up.
    /// </summary>
    static readonly Color Brow = new(0.3f, 0.2f, 0.1f, 1f), Shadow = new(0.5f, 0.4f, 0.6f, 1f), Blush = new(0.9f, 0.5f, 0.5f, 1f), Lips = new(0.7f, 0.1f, 0.2f, 1f);
    static readonly Texture2D Saved = new(1, 1) { name = "Saved lens" }, Dictated = new(1, 1) { name = "Dictated lens" };

    /// <summary>
    /// Lock alters the component, Open is the expected faceOpen (1 for the makeup layer on, 0 for
    /// off), and Colours run brow, shadow, blush, lips, the order in which the test compares them.
    /// </summary>
    public static readonly Dictionary<string, (Action<LockClothChanging> Lock, float Open, Texture? Lens, Color[] Colours)> Cases = new()
    {
        ["no makeup lock: the player's own"] = (l => { }, 1f, Saved, [Brow, Shadow, Blush, Lips]),
        ["a lock left at its defaults paints everything white, layer on"] = (l => l.isLockMakeup = true, 1f, null, [Color.white, Color.white, Color.white, Color.white]),
        ["no makeup: the layer off, the player's colours kept, the dictated lenses in"] = (l =>
        {
            l.isLockMakeup = true;
            l.lockMakeupData.isNoMake = true;
            l.lockMakeupData.contactLens = Dictated;
            // Black must not appear in the result: with isNoMake set, the dictated colours are
            // ignored while the dictated lens still applies.
            l.lockMakeupData.lipstickColor = Color.black;
        }, 0f, Dictated, [Brow, Shadow, Blush, Lips]),
        ["only the lips dictated"] = (l =>
        {
            l.isLockMakeup = true;
            // A part is dictated unless its flag is cleared, as the all-white case shows. Four
            // flags are switched off here and the lipstick's is left alone, so only the lips turn
            // black.
            var m = l.lockMakeupData;
            (m.isContactLens, m.isEyebrowColor, m.isEyeShadowColor, m.isBlushColor, m.lipstickColor) = (false, false, false, false, Color.black);
        }, 1f, Saved, [Brow, Shadow, Blush, Color.black]),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_lock_replaces_exactly_what_it_dictates(string name)
    {
        var (setUp, open, lens, colours) = Cases[name];
        // No harness runs in this test, so it resets the runtime itself, before creating the
        // object and again at the end.
        Runtime.Reset();
        var lockData = new GameObject("Liora").AddComponent<LockClothChanging>();
        setUp(lockData);
        var mine = new RefreshMakeup(Saved, 1f, Brow, Shadow, Blush, Lips);

        var painted = lockData.GetRefreshMakeup(mine);

        Assert.Equal(open, painted.faceOpen);
        // Compares by reference, which also covers the default lock, where null is expected.
        Assert.Same(lens, painted.texture);
        Assert.Equal(colours, new[] { painted.eyebrowColor, painted.eyeShadowColor, painted.blushColor, painted.lipstickColor });
        Runtime.Reset();
    }

    [Fact]
    public void A_hair_lock_without_its_colours_dictates_the_style_and_keeps_the_saved_colours()
    {
        var honey = (High: new Color(0.93f, 0.76f, 0.45f, 1f), Main: new Color(0.72f, 0.52f, 0.27f, 1f));
        using var h = HeroineStage.Start(nameof(A_hair_lock_without_its_colours_dictates_the_style_and_keeps_the_saved_colours),
            look => look.SelectHaircutColor(honey.High, honey.Main));
        // HeroineStage.Place would run frames before returning. Loading the template and
        // instantiating it here leaves a gap in which to fill in the lock before she starts.
        var handle = Addressables.LoadAssetAsync<GameObject>(HeroineStage.Address);
        Assert.True(h.WaitFor(() => handle.IsDone));
        var template = handle.Result!;
        var style = DataManager._allConfig.clothChangingData.haircutData.hairStyles.Single(s => s.name == "hair_012");
        var liora = EngineObject.Instantiate(template);
        var lockData = liora.GetComponent<LockClothChanging>()!;
        lockData.isLockHaircut = true;
        // The lock names the style by its icon, so the controller has to find hair_012 from the
        // sprite.
        lockData.lockHaircutData.haircutIcon = style.sprite;
        lockData.lockHaircutData.isHighlightColor = false;
        // Black is set but must not be used: with isHighlightColor off, both saved tones are
        // expected on the hair.
        lockData.lockHaircutData.mainColor = Color.black;
        var controller = liora.GetComponent<ClothChangingController>()!;
        HeroineStage.Settle(h);

        // Without an icon the lock would have nothing to identify the style by, and the checks
        // below would prove little.
        Assert.NotNull(style.sprite);
        Assert.Equal("hair_012", controller.haircutSMRKey);
        var hair = HeroineStage.Hair(controller);
        Assert.Equal((honey.Main, honey.High), (hair.GetColor(ClothChangingController.HairTopColor), hair.GetColor(ClothChangingController.HairBottomColor)));
        // The template was loaded by hand, so its handle is released here, after the last use of
        // the heroine made from it.
        Addressables.Release(handle);
    }
}
