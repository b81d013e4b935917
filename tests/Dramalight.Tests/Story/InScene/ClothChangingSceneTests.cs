/*
 * Checks the dress-up scene at two levels. Camera priorities, backdrops and analytics names are
 * tested on a bare component with just the objects those need, while the turntable test boots the
 * game and plays up to the real scene, because dragging needs the character, the canvas and the
 * item list. The drag is fed in as pointer positions with a frame after each, since the scene
 * reads the pointer frame by frame.
 */
using Dramalight.TestKit;
using static Dramalight.Tests.Story.InScene.InSceneStage;

namespace Dramalight.Tests.Story.InScene;

/// <summary>The in-scene dress-up scene's cameras, analytics names and turntable.</summary>
public sealed class ClothChangingSceneTests
{
    /// <summary>
    /// Builds only the cameras and backdrops that SetCamera touches, without a character to turn.
    /// Call it after the harness has started, as both callers do.
    /// </summary>
    static ClothChangingScene Bare()
    {
        var scene = new GameObject("Scene").AddComponent<ClothChangingScene>();
        VirtualCamera Camera(string name) => new GameObject(name).AddComponent<VirtualCamera>();
        (scene.outfitCamera, scene.haircutCamera, scene.makeupCamera) = (Camera("Outfit"), Camera("Haircut"), Camera("Makeup"));
        (scene.outfitBG, scene.haircutBG) = (new GameObject("Boutique"), new GameObject("Vanity"));
        return scene;
    }

    /// <summary>
    /// The chosen category's camera gets 500 and the others 1, so it wins. The colour, lipstick and
    /// lens categories raise none and leave all three at 1, with the vanity as backdrop. The scene
    /// is new for each row, so a switch between categories is not covered here.
    /// </summary>
    [Theory]
    [InlineData(ClothChangingScene.SelectPanelItem.Outfit, 500, 1, 1, true)]
    [InlineData(ClothChangingScene.SelectPanelItem.Haircut, 1, 500, 1, false)]
    [InlineData(ClothChangingScene.SelectPanelItem.Makeup, 1, 1, 500, false)]
    [InlineData(ClothChangingScene.SelectPanelItem.HaircutColor, 1, 1, 1, false)]
    [InlineData(ClothChangingScene.SelectPanelItem.Lipstick, 1, 1, 1, false)]
    [InlineData(ClothChangingScene.SelectPanelItem.ContactLenses, 1, 1, 1, false)]
    public void Each_category_sets_the_camera_priorities_and_the_backdrop(ClothChangingScene.SelectPanelItem category, int outfit, int haircut, int makeup, bool boutique)
    {
        using var h = Harness.Start(nameof(Each_category_sets_the_camera_priorities_and_the_backdrop));
        var scene = Bare();
        scene.SetCamera(category);
        Assert.Equal((outfit, haircut, makeup), (scene.outfitCamera!.priority, scene.haircutCamera!.priority, scene.makeupCamera!.priority));
        Assert.Equal((boutique, !boutique), (scene.outfitBG!.activeSelf, scene.haircutBG!.activeSelf));
    }

    /// <summary>
    /// The number is padded with zeros to three digits and never cut: 1 becomes "001", and 1234
    /// stays "1234".
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(12, "012")]
    [InlineData(1234, "1234")]
    public void The_drama_level_is_named_with_at_least_three_digits(int level, string named)
    {
        using var h = Harness.Start(nameof(The_drama_level_is_named_with_at_least_three_digits));
        var player = DataManager._playerData;
        // The schedule entry carries the player's current drama name and must exist before Init,
        // which takes the level and the episode name from it.
        player.dramaSchedule.Add(new DramaSchedule(player.dramaName, null, new SceneData { episode = "Episode_10" }) { dramaLevel = level });
        var scene = Bare();
        scene.Init();
        Assert.Equal((player.dramaName, named, "Episode_10"), (scene.dramaName_GA, scene.level_GA, scene.epName));
        // setCamera is static and outlives the scene object. It must point to this scene after
        // Init and be cleared when the scene is destroyed, or a later call would reach a dead
        // object.
        Assert.Same(ClothChangingScene.setCamera!.Target, scene);
        EngineObject.Destroy(scene.gameObject);
        h.Frames(1);
        Assert.Null(ClothChangingScene.setCamera);
    }

    [Fact]
    public void A_drag_on_Liora_turns_her_and_she_comes_back_exactly_to_rest_but_a_drag_from_the_panel_does_not()
    {
        using var h = BootAtEpisode(nameof(A_drag_on_Liora_turns_her_and_she_comes_back_exactly_to_rest_but_a_drag_from_the_panel_does_not));
        var scene = PlayToDressUp(h);
        var role = scene.roleTransform!;
        var rest = scene.originalRotation;
        Assert.Equal(rest, role.rotation);

        // Above the tab's card: only her.
        var start = new Vector2(540, 1400);
        h.PointerAt(start, true);
        h.Frames(1);
        // The press had a frame of its own, so these five moves of 40 add up to a drag of 200
        // canvas units.
        for (int i = 1; i <= 5; i++)
        {
            h.PointerAt(start + new Vector2(40 * i, 0), true);
            h.Frames(1);
        }
        // The turn is measured in screen pixels, while the pointer is given in canvas units.
        // Converting both end points and taking the difference gives the pixels for the 200 units,
        // whatever the scale between canvas and screen.
        float pixels = (CanvasViewport.CanvasToScreen(start + new Vector2(200, 0)) - CanvasViewport.CanvasToScreen(start)).X;
        Assert.Equal(scene.rotationSpeed * pixels, ClothChangingScene.AngleBetween(role.rotation, rest), 2);
        h.PointerAt(start + new Vector2(200, 0), false);
        h.Frames(1);
        Assert.True(scene.shouldRotateBack);
        Assert.True(h.RunUntil(() => !scene.shouldRotateBack, 600), "she never came back");
        // Compared without a tolerance: the turn back has to end on the rest rotation itself,
        // since a small remainder would add up over repeated drags.
        Assert.Equal(rest, role.rotation);

        // From an item card of the tab: the list may scroll, she stays.
        var card = ((RectTransform)Items(scene, "Outfit")[0].transform).CanvasRect.center;
        h.PointerAt(card, true);
        h.Frames(1);
        for (int i = 1; i <= 5; i++)
        {
            h.PointerAt(card + new Vector2(40 * i, 0), true);
            h.Frames(1);
        }
        h.PointerAt(card + new Vector2(200, 0), false);
        h.Frames(2);
        Assert.Equal(rest, role.rotation);
        Assert.False(scene.isDragging);
    }
}
