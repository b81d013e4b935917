/*
 * Checks what KeepCat_Cat does to the room around the cat: worn variants, reward splitting, camera
 * priorities, shelves and the kibble coroutines. The two arithmetic tests call static methods and
 * need no stage; the others each open a furnished room and invoke the room's callbacks or
 * coroutines directly. The chosen camera is recognised by its priority of 500.
 */
using Dramalight.KeepCat;

namespace Dramalight.Tests.Home;

public class CatSceneTests
{
    [Theory]
    [InlineData("3", "choker3", "glass3")]
    [InlineData("1", "choker1", "glass1")]
    [InlineData("pink", null, null)]
    [InlineData("", null, null)]
    [InlineData(null, null, null)]
    public void A_worn_number_shows_only_its_variant_and_anything_else_shows_none(string? value, string? choker, string? glasses)
    {
        // The record starts with variant 2, which no row expects, so the result has to come from
        // the callbacks. SingleOrDefault throws if two variants are active at once.
        using var s = CatStage.Furnished(nameof(A_worn_number_shows_only_its_variant_and_anything_else_shows_none) + value, d => d.chocker = d.glasses = "2");
        s.Cat.CatChokerCallback!(value);
        s.Cat.CatGlassesCallback!(value);
        // The room has no variant named "nil": a value that is not a number hides them all.
        Assert.Equal(choker, s.Cat.chokerObject.SingleOrDefault(o => o.activeSelf)?.name);
        Assert.Equal(glasses, s.Cat.glassesObject.SingleOrDefault(o => o.activeSelf)?.name);
    }

    /// <summary>
    /// For 10 over 3 bubbles the share is 10 / 3 rounded up, 4, so the last gets 10 - 8 = 2. With 2
    /// over 3 the share is 1 and nothing is left for the last.
    /// </summary>
    [Theory]
    [InlineData(3, 10, new[] { 4, 4, 2 })]
    [InlineData(3, 18, new[] { 6, 6, 6 })]
    [InlineData(3, 3, new[] { 1, 1, 1 })]
    [InlineData(3, 2, new[] { 1, 1, 0 })]
    [InlineData(3, 0, new[] { 0, 0, 0 })]
    public void EXP_splits_into_bubbles_of_the_rounded_up_share_the_last_taking_what_is_left(int bubbles, int total, int[] amounts) =>
        Assert.Equal(amounts, KeepCat_Cat.GetBubbleCounts(bubbles, total));

    /// <summary>
    /// GetClosestIndex gives a negative number for a piece that brings no bubble. With 30 pieces
    /// and 3 bubbles the spacing is 30 / 3 = 10; with only 2 pieces, just the first one pays.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 0, 10, 20 })]
    [InlineData(6, new[] { 0, 2, 4 })]
    [InlineData(2, new[] { 0 })]
    public void Bubbles_come_with_evenly_spaced_pieces(int pieces, int[] paidWith) =>
        Assert.Equal(paidWith, Enumerable.Range(0, pieces).Where(i => KeepCat_Cat.GetClosestIndex(i, pieces, 3) >= 0));

    [Fact]
    public void A_camera_outside_the_room_s_list_is_added_and_kept_and_every_other_camera_rests()
    {
        using var s = CatStage.Furnished(nameof(A_camera_outside_the_room_s_list_is_added_and_kept_and_every_other_camera_rests));
        var outside = new GameObject("Outside Camera").AddComponent<VirtualCamera>();
        int listed = s.Cat.cameraArray.Count;
        s.Cat.SetCamera(outside, 0.5f);
        Assert.Equal(listed + 1, s.Cat.cameraArray.Count);
        Assert.Equal(500, outside.priority);
        Assert.All(s.Cat.cameraArray.Where(c => c != outside), c => Assert.Equal(10, c.priority));
        // The second argument of SetCamera becomes the length of the scene's default blend.
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 0.5f), SceneController.I!.cameraBlend!.defaultBlend);
        // Without arguments the clothes camera is chosen; the added camera stays listed and drops
        // to 10 like the others.
        s.Cat.SetCamera();
        Assert.Equal(listed + 1, s.Cat.cameraArray.Count);
        Assert.Equal((10, 500), (outside.priority, s.Cat.catClothesCamera!.priority));
    }

    [Fact]
    public void A_shelf_shows_its_close_up_and_an_unknown_one_hides_every_shelf_leaving_the_camera()
    {
        using var s = CatStage.Furnished(nameof(A_shelf_shows_its_close_up_and_an_unknown_one_hides_every_shelf_leaving_the_camera));
        s.Cat.CatShelfCallback!("shelf_tree", true);
        var tree = s.Cat.catShelfObject.Single(o => o.name == "shelf_tree");
        var closeUp = tree.transform.GetChild(0).GetComponent<VirtualCamera>()!;
        Assert.Equal(500, closeUp.priority);
        Assert.Equal(new[] { "shelf_tree" }, s.Cat.catShelfObject.Where(o => o.activeSelf).Select(o => o.name));
        // An unknown name deactivates the shelves but sets no new camera, so the tree's close-up
        // keeps 500 although its parent is now hidden.
        s.Cat.CatShelfCallback!("shelf_gone", true);
        Assert.DoesNotContain(s.Cat.catShelfObject, o => o.activeSelf);
        Assert.Equal(500, closeUp.priority);
    }

    [Fact]
    public void Kibble_is_laid_in_ten_groups_of_three_and_eaten_at_the_timeline_s_pace()
    {
        using var s = CatStage.Furnished(nameof(Kibble_is_laid_in_ten_groups_of_three_and_eaten_at_the_timeline_s_pace));
        s.WaitForFunctionBar();
        var paid = new List<(float At, RewardItemType Type, int Count)>();
        float start = Time.time;
        // The lambda captures the variable start, not its value, so resetting start before EatFood
        // makes the recorded times count from the beginning of the meal.
        RewardPanel.SetBubbleItem = (t, n) => paid.Add((Time.time - start, t, n));
        var pieces = new List<GameObject>();
        s.Cat.StartCoroutine(s.Cat.CreateFoodObjects(pieces, s.Cat.catFeedingObject[1], 30));
        s.H.Frames(1);
        Assert.Equal(3, pieces.Count);
        s.H.Seconds(0.6f);
        Assert.Equal(30, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(s.Cat.GetGatFeedingPosition!.position, p.transform.position));

        start = Time.time;
        // A copy is passed so that the test still holds all 30 pieces for the final check,
        // whatever the coroutine does to its own list. The payments asserted below match the
        // arguments: 30 Feed, 10 Mood and 6 EXP in 3 bubbles.
        s.Cat.StartCoroutine(s.Cat.EatFood(pieces.ToList(), 3, 30, 10, 6));
        s.H.Frames(2);
        // The length arrives while EatFood is already running; the callback has to be set by then,
        // hence the two frames before it.
        s.Cat.setFeedTimelineLength!(13f);
        s.H.Seconds(12);
        Assert.Equal(new[] { (RewardItemType.Mood, 10), (RewardItemType.Feed, 30) }, paid.Take(2).Select(p => (p.Type, p.Count)));
        Assert.InRange(paid[0].At, 1f, 1.1f);
        // The bounds for the gap come to 3.33 s and 3.5 s: ten waits of a third of a second, each
        // allowed to overrun by one frame of 1/60 s.
        var exp = paid.Where(p => p.Type == RewardItemType.EXP).ToList();
        Assert.Equal(new[] { 2, 2, 2 }, exp.Select(p => p.Count));
        // Pieces 0, 10 and 20, one piece every (13 - 3) / 30 s (each wait ends on a frame).
        Assert.InRange(exp[1].At - exp[0].At, 10 * 10f / 30, 10 * 10f / 30 + 10 / 60f);
        Assert.All(pieces, p => Assert.False(p.IsAlive()));
    }
}
