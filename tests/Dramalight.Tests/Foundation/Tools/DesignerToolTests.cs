/*
 * Exercises small scene components one by one: music fade, material swap, rotating shine, picture
 * filler, view chain, touch effect, on-screen log and click simulation. Each test starts its own
 * harness, builds the objects in code, sets the fields a designer would fill in, and runs a frame
 * so the component can start. It then moves the fake clock by known amounts and compares
 * positions, alphas or volumes with values worked out from the durations. The Rect and Canvas
 * helpers build the UI objects, and the expected numbers rest on a canvas of 1080 by 1920.
 */
using Dramalight.TestKit;
using UITween;

namespace Dramalight.Tests.Foundation.Tools;

/// <summary>The components designers place: each one's behaviour on the fake clock.</summary>
public sealed class DesignerToolTests
{
    static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        // False keeps the local values, so the new object takes its place relative to the parent
        // instead of holding its world position.
        if (parent != null) rt.SetParent(parent, false);
        rt.sizeDelta = size;
        return rt;
    }

    static RectTransform Canvas()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        // Pointer and click tests need the raycaster; without it no graphic on the canvas would be
        // hit.
        canvas.AddComponent<GraphicRaycaster>();
        return (RectTransform)canvas.transform;
    }

    /// <summary>
    /// With a length of 0 the fade must be over within the call itself, since that row runs no
    /// frame before the checks.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_music_fades_out_once_stops_and_plays_the_next_clip_at_its_old_volume(float fade)
    {
        using var h = Harness.Start(nameof(The_music_fades_out_once_stops_and_plays_the_next_clip_at_its_old_volume));
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.volume = 0.8f;
        var bgm = go.AddComponent<BGMController>();
        bgm.bgmSource = source;
        bgm.fadeDuration = fade;
        h.Frames(1);
        bgm.PlayBGM(new AudioClip("Theme", new byte[64]));

        bgm.FadeOutAndStopBGM();
        if (fade > 0)
        {
            h.Seconds(0.5f);
            // A second call during the fade must not start it again. Half way through one second,
            // 0.8 has dropped to about 0.4, inside the range 0.36 to 0.44, and the 0.6 seconds
            // that follow finish it only if it kept its first start.
            bgm.FadeOutAndStopBGM();
            h.Frames(1);
            Assert.InRange(source.volume, 0.8f * 0.45f, 0.8f * 0.55f);
            h.Seconds(0.6f);
        }
        // The end of the fade: stopped, the volume back for the next clip, no error from a fade of no length.
        Assert.False(bgm.isFadingOut);
        Assert.Equal(0.8f, source.volume);
        // Passes when the clip is gone or when it is kept but no longer playing; only a clip still
        // playing fails.
        Assert.Null(source.clip is { } c && source.isPlaying ? c : null);
        bgm.PlayBGM(new AudioClip("Next", new byte[64]));
        Assert.Equal(("Next", 0.8f), (source.clip!.name, source.volume));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_material_swapper_replaces_only_the_named_material_and_puts_the_remembered_ones_back()
    {
        using var h = Harness.Start(nameof(The_material_swapper_replaces_only_the_named_material_and_puts_the_remembered_ones_back));
        Material skin = new("Standard"), cloth = new("Standard"), glow = new("Standard");
        var body = new GameObject("Body").AddComponent<MeshRenderer>();
        body.sharedMaterials = [skin, cloth, skin];
        var swapper = new GameObject("Swap").AddComponent<MaterialReplacer>();
        // The second entry has no renderer and no materials; it must be passed over without an
        // error.
        swapper.materialReplacements = [new MaterialReplacement { targetRenderer = body, originalMaterial = skin, replacementMaterial = glow }, new MaterialReplacement()];
        h.Frames(1);

        swapper.ReplaceMaterials();
        // The skin fills slots 0 and 2, so both change, while the cloth between them keeps its
        // place.
        Assert.Equal([glow, cloth, glow], body.sharedMaterials);
        swapper.RestoreOriginalMaterials();
        Assert.Equal([skin, cloth, skin], body.sharedMaterials);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_shine_turns_once_in_five_seconds_also_while_the_game_is_paused_and_starts_upright_when_shown_again()
    {
        using var h = Harness.Start(nameof(The_shine_turns_once_in_five_seconds_also_while_the_game_is_paused_and_starts_upright_when_shown_again));
        var shine = new GameObject("Shine").AddComponent<RadialShineWhite>();
        Time.timeScale = 0f;
        h.Seconds(1.25f);
        // At one turn in 5 seconds, 1.25 seconds make a quarter turn, clockwise and so negative.
        // The time scale is 0, which means the turn runs on unscaled time.
        Assert.Equal(-90f, Angle(shine.transform), 0);
        // Hiding and showing must drop the angle reached so far; no frame runs before the check,
        // so the reset happens on enabling.
        shine.gameObject.SetActive(false);
        shine.gameObject.SetActive(true);
        Assert.Equal(0f, Angle(shine.transform), 0);
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to 180, so that equal directions compare equal:
    /// 270 becomes -90, and -270 becomes 90. The remainder keeps its sign in C#, hence the two
    /// branches.
    /// </summary>
    static float Angle(Transform t)
    {
        float z = t.localEulerAngles.Z % 360f;
        return z > 180f ? z - 360f : z <= -180f ? z + 360f : z;
    }

    [Fact]
    public void The_filler_scales_its_picture_to_cover_the_canvas_keeping_its_shape_and_goes()
    {
        using var h = Harness.Start(nameof(The_filler_scales_its_picture_to_cover_the_canvas_keeping_its_shape_and_goes));
        var canvas = Canvas();
        var picture = Rect("Backdrop", canvas, new Vector2(1000, 1000));
        var filler = picture.gameObject.AddComponent<UIFillTool>();
        h.Frames(2);
        // Covering takes the larger of the two ratios: 1080 / 1000 is 1.08 and 1920 / 1000 is
        // 1.92, so both sides grow by 1.92 and the width overhangs the canvas.
        Assert.Equal(new Vector2(1920, 1920), picture.rect.size);
        // Only the component goes; the picture it resized stays.
        Assert.False(filler.IsAlive());
    }

    [Fact]
    public void Views_show_as_a_chain_each_after_the_one_before_and_an_empty_next_list_ends_it()
    {
        using var h = Harness.Start(nameof(Views_show_as_a_chain_each_after_the_one_before_and_an_empty_next_list_ends_it));
        var canvasRect = Canvas();
        // Builds a view resting at (0, 300) that slides in from the left and fades in, both over
        // 0.5 seconds at an even rate, so positions can be predicted from the time.
        UIView View(string name)
        {
            var rt = Rect(name, canvasRect, new Vector2(200, 100));
            rt.anchoredPosition = new Vector2(0, 300);
            var view = rt.gameObject.AddComponent<UIView>();
            view.showAnimation.Move = new UIMove { enabled = true, duration = 0.5f, direction = Direction.Left, ease = Ease.Linear };
            view.showAnimation.Fade = new UIFade { enabled = true, duration = 0.5f, direction = 1f };
            return view;
        }
        UIView title = View("Title"), card = View("Card"), buttons = View("Buttons");
        var ui = canvasRect.gameObject.AddComponent<UICanvas>();
        ui.startView = [title];
        // The chain is title, then card, whose empty list ends it. Buttons is left out on purpose
        // to show that views outside the nodes are not touched.
        ui.nodes = [new ViewNode { view = title, nextView = [card] }, new ViewNode { view = card, nextView = [] }];
        h.Frames(1);

        ui.Show();
        h.Frames(1);
        // The canvas centre is x = 0 and its left edge -540, so after one frame the title has only
        // begun its way in.
        Assert.True(((RectTransform)title.transform).anchoredPosition.X < -500f);
        // The next view waits unseen at its start.
        Assert.Equal(0f, card.GetComponent<CanvasGroup>()!.alpha);
        // A little over the 0.5 seconds of one view: the title is at rest, and the card has just
        // started and is still left of its place.
        h.Seconds(0.55f);
        Assert.Equal(new Vector2(0, 300), ((RectTransform)title.transform).anchoredPosition);
        Assert.True(((RectTransform)card.transform).anchoredPosition.X < 0f, "the second view starts when the first is in");
        h.Seconds(0.6f);
        Assert.Equal(new Vector2(0, 300), ((RectTransform)card.transform).anchoredPosition);
        Assert.Equal(1f, card.GetComponent<CanvasGroup>()!.alpha);
        // Not in any chain: never moved.
        Assert.Null(buttons.GetComponent<CanvasGroup>());
        Assert.True(ui.nodes.All(n => n.isPlay));
    }

    [Fact]
    public void The_touch_effect_sweeps_its_hint_until_the_first_touch_then_follows_the_finger()
    {
        using var h = Harness.Start(nameof(The_touch_effect_sweeps_its_hint_until_the_first_touch_then_follows_the_finger));
        var canvas = Canvas();
        var area = Rect("Touch Area", canvas, new Vector2(1080, 1920));
        // The area is fully transparent yet still takes touches, while the finger and hand images
        // have raycasts off so they cannot catch the touch meant for the area.
        area.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        var finger = Rect("Finger", area, new Vector2(80, 80));
        finger.gameObject.AddComponent<Image>().raycastTarget = false;
        var hand = Rect("Hand", area, new Vector2(120, 120));
        hand.gameObject.AddComponent<Image>().raycastTarget = false;
        var follow = area.gameObject.AddComponent<FollowMouse>();
        follow.canvas = canvas;
        follow.imgRect = finger;
        follow.canvasGroup = finger.gameObject.AddComponent<CanvasGroup>();
        follow.touchHandObject = hand.gameObject;
        follow.touchHandGroup = hand.gameObject.AddComponent<CanvasGroup>();
        h.Frames(1);
        // The finger picture stays invisible until there is a touch to follow.
        Assert.Equal(0f, follow.canvasGroup.alpha);
        h.Seconds(1f);
        Assert.True(hand.gameObject.activeSelf);
        // A spot strictly between the two ends shows the hand is moving and not waiting at either
        // end.
        Assert.True(hand.anchoredPosition.X > -160f && hand.anchoredPosition.X < 180f, "the hand is on its way across");

        h.PointerAt(new Vector2(300, 700), true);
        h.Frames(1);
        Assert.False(hand.gameObject.activeSelf);
        Assert.Contains(h.Log, e => e.Message == "按下");
        // Pointer positions count from the corner of the screen and anchored ones from the centre,
        // so half of 1080 by 1920 is taken off: (300, 700) becomes (-240, -260).
        Assert.Equal(new Vector2(300 - 540, 700 - 960), finger.anchoredPosition);
        h.PointerAt(new Vector2(420, 760), true);
        h.Frames(2);
        Assert.Equal(new Vector2(420 - 540, 760 - 960), finger.anchoredPosition);
        h.Seconds(0.5f);
        // The finger fades in and out instead of switching, so the checks wait half a second or
        // more and compare to two decimals.
        Assert.Equal(1f, follow.canvasGroup.alpha, 2);
        h.PointerAt(new Vector2(420, 760), false);
        h.Seconds(0.6f);
        Assert.Equal(0f, follow.canvasGroup.alpha, 2);
        // The hint never comes back.
        h.Seconds(4f);
        Assert.False(hand.gameObject.activeSelf);
    }

    [Fact]
    public void The_on_screen_log_shows_while_switched_on_and_its_button_clears_it()
    {
        using var h = Harness.Start(nameof(The_on_screen_log_shows_while_switched_on_and_its_button_clears_it));
        DebugLog.Log("first");
        DebugLog.Log(42);
        // Each entry is put after a line break, the first one too, and a number is logged as its
        // text.
        Assert.Equal("\nfirst\n42", DebugLog.logMessage);
        Assert.Equal(Screen.height / 13, DebugLog.buttonHeight);
        h.Frames(1);
        // Messages are collected while the switch is off, but no page is built for them until it
        // is on.
        Assert.False(h.Exists("DebugLog/Page"));
        DebugLog.debug = true;
        h.Frames(1);
        Assert.Equal("\nfirst\n42", h.Find("DebugLog/Page/Text").GetComponent<Text>()!.text);
        var clear = (RectTransform)h.Find("DebugLog/Page/Clear Debug").transform;
        // A fifth of the width, a thirteenth of the height, at the bottom-right corner.
        var r = clear.CanvasRect;
        // A fifth of 1080 is 216, and 1080 - 216 = 864 puts the right edge of the button on the
        // edge of the canvas.
        Assert.Equal((864f, 216f), (r.x, r.width));
        Assert.Equal(0f, r.y, 2);
        Assert.Equal(1920f / 13f, r.height, 2);
        h.Click("DebugLog/Page/Clear Debug");
        Assert.Equal("", DebugLog.logMessage);
        // The text is emptied by the click itself; the page disappears with the next frame.
        h.Frames(1);
        Assert.False(h.Exists("DebugLog/Page"));
    }

    [Fact]
    public void The_click_simulation_clicks_an_interactable_button_and_warns_otherwise()
    {
        using var h = Harness.Start(nameof(The_click_simulation_clicks_an_interactable_button_and_warns_otherwise));
        var canvas = Canvas();
        var button = Rect("OK", canvas, new Vector2(200, 100)).gameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var sim = button.gameObject.AddComponent<ButtonClickSimulation>();
        sim.button = button;
        h.Frames(1);
        sim.SimulateButtonClick();
        Assert.Equal(1, clicks);
        Assert.Contains(h.Log, e => e.Message == "Button clicked!");
        // The component has to check this state itself and warn: the count stays at 1, so a
        // disabled button never gets its listeners called.
        button.interactable = false;
        sim.SimulateButtonClick();
        Assert.Equal(1, clicks);
        Assert.Contains(h.Log, e => e.Level == LogLevel.Warning && e.Message == "Button is not interactable or reference is null.");
    }
}
