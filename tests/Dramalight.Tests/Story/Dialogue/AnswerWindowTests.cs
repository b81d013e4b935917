using Dramalight.Engine.RaylibBackend;
using Dramalight.Tests.Window;
using Raylib = Raylib_cs.Raylib;

namespace Dramalight.Tests.Story.Dialogue;

/// <summary>The conversation interface with a priced answer in the real window (skipped without a display).</summary>
public sealed class AnswerWindowTests : WindowTest
{
    [SkippableFact]
    public void An_answer_menu_with_a_priced_answer()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "answers.png");
        Rect gem, price, ordinary, premium, subtitle;
        using (var platform = new RaylibPlatform())
        {
            var loop = ToCafeMenu(platform, withGuide: false);
            loop.Run(3);
            platform.SaveScreenshot(shot);

            var buttons = AnswerStage.Menu.instantiatedButtons;
            gem = Area(buttons[0].transform);
            price = Area(((GemAnswerButton)buttons[0]).gemCountText!.transform.parent!);
            ordinary = Area(buttons[1].transform);
            premium = Area(buttons[2].transform);
            subtitle = Area(DialogueManager.dialogueUI!.subtitlePanel!.panel!.transform);
        }
        WindowShots.Keep(shot);

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            int Count(Rect area, Func<Raylib_cs.Color, bool> match)
            {
                int n = 0;
                for (float y = area.yMin + 12; y < area.yMax - 12; y += 6)
                    for (float x = area.xMin + 12; x < area.xMax - 12; x += 6)
                    {
                        var p = CanvasViewport.CanvasToScreen(new Vector2(x, y));
                        if (match(Raylib.GetImageColor(image, (int)p.X, image.Height - 1 - (int)p.Y))) n++;
                    }
                return n;
            }
            static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G is > 170 and < 225 && c.B < 110;
            static bool White(Raylib_cs.Color c) => c.R > 235 && c.G > 235 && c.B > 235;
            static bool Pink(Raylib_cs.Color c) => c.R > 200 && c.G is > 70 and < 130 && c.B is > 120 and < 190;
            static bool Dark(Raylib_cs.Color c) => c.R < 70 && c.G < 60 && c.B < 90;

            Assert.True(Count(gem, Gold) > 300, $"the gem answer is not gold: {Count(gem, Gold)}");
            // The price pill: a dark plum ground with the blue gem and the white price on it.
            Assert.True(Count(price, Dark) > 40 && Count(price, c => c.R > 200 && c.G > 200 && c.B > 200) > 5, $"no price pill: {Count(price, Dark)} dark, {Count(price, White)} white");
            Assert.True(Count(price, c => c.B > 200 && c.R < 150) > 5, "no gem icon on the price pill");
            Assert.True(Count(ordinary, White) > 300, $"the ordinary answer is not white: {Count(ordinary, White)}");
            Assert.True(Count(ordinary, Dark) > 5, $"no dark text on the ordinary answer: {Count(ordinary, Dark)}");
            Assert.True(Count(premium, Pink) > 300, $"the premium answer is not pink: {Count(premium, Pink)}");
            Assert.True(Count(subtitle, Dark) > 300, $"no dark subtitle panel: {Count(subtitle, Dark)}");
            Assert.True(Count(subtitle, c => c.R > 200 && c.G > 200 && c.B > 200) > 5, "no line on the subtitle panel");
        }
        finally { Raylib.UnloadImage(image); }
    }

    [SkippableFact]
    public void The_pointing_hand_over_the_first_answer_and_a_premium_answer_with_its_crown_and_star()
    {
        Skip.IfNot(RaylibPlatform.CanOpenWindow(out string reason), reason);
        Runtime.Reset();
        string shot = Path.Combine(_dir, "answers-guide.png");
        Rect hand, crown, reward, premiumText;
        using (var platform = new RaylibPlatform())
        {
            var loop = ToCafeMenu(platform, withGuide: true);
            // The first menu ever: the hand comes 0.2 s after the menu.
            loop.Run(30);
            platform.SaveScreenshot(shot);

            var guide = EngineObject.FindObjectOfType<DialogueButtonGuide>()!;
            Assert.True(guide.guideItem.IsAlive() && guide.guideItem!.activeSelf, $"the hand did not come: shown {guide.isShowButton}, cd {guide.cd}, hand {guide.guideItem.IsAlive()}, t {Time.time}");
            hand = Area(guide.guideItem.transform.GetChild(0));
            var premium = (PremiumAnswerButton)AnswerStage.Menu.instantiatedButtons[2];
            crown = Area(premium.premiumMark!.transform);
            reward = Area(premium.starCountText!.transform.parent!);
            premiumText = Area(premium.label!.transform);
            Assert.Equal("+1", premium.starCountText.text);
            Assert.False(premium.rvImageObject!.activeSelf);
        }
        WindowShots.Keep(shot);

        var image = Raylib.LoadImage(shot);
        try
        {
            static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G is > 150 and < 235 && c.B < 120;
            static bool White(Raylib_cs.Color c) => c.R > 235 && c.G > 230 && c.B > 235;
            static bool Dark(Raylib_cs.Color c) => c.R < 70 && c.G < 60 && c.B < 90;
            static bool Light(Raylib_cs.Color c) => c.R > 200 && c.G > 200 && c.B > 200;
            Assert.True(Count(image, crown, Gold) > 20, $"no crown on the premium answer: {Count(image, crown, Gold)}");
            Assert.True(Count(image, reward, Dark) > 40 && Count(image, reward, Gold) > 5 && Count(image, reward, Light) > 5,
                $"no star reward pill on the premium answer: {Count(image, reward, Dark)} dark, {Count(image, reward, Gold)} gold, {Count(image, reward, Light)} light");
            Assert.True(Count(image, premiumText, White) > 5, "no text on the premium answer");
            Assert.True(Count(image, hand, White) > 40, $"no white glove: {Count(image, hand, White)}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Boots the game in the window and brings the café conversation to its answers.</summary>
    GameLoop ToCafeMenu(RaylibPlatform platform, bool withGuide)
    {
        // With the hand, from the title: the boot would go on into the first episode, whose own hand
        // and handlers would take over the café's menu.
        if (withGuide) GameApp.Boot(new GameOptions { DataDir = Path.Combine(_dir, "data") }, platform, "Title");
        else GameApp.Boot(new GameOptions { DataDir = Path.Combine(_dir, "data") }, platform);
        var loop = new GameLoop(platform);
        loop.Run(2);
        // The boot or title screen would cover the conversation; the scene's backdrop stays behind it.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        DataManager._playerData.CreateSceneData(new SceneData { episode = "ep01" }, PlayerData.DefaultDramaName, null);
        SetDialogueDatabase.Set(DialogueDatabase.FromJson(AnswerStage.CafeJson, "cafe.json"));
        DialogueManager.UseDialogueUI(Resources.Load<GameObject>(AnswerStage.TemplatePath));
        var actions = new GameObject("Dialogue Actions");
        actions.AddComponent<DialogueActionController>();
        if (withGuide) actions.AddComponent<DialogueButtonGuide>().guideObject = Resources.Load<GameObject>("UI/DialogueGuideHand");
        loop.Run(1);
        DialogueManager.StartConversation("Cafe");
        DialogueManager.instance.Continue();
        return loop;
    }

    static int Count(Raylib_cs.Image image, Rect area, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        for (float y = area.yMin + 6; y < area.yMax - 6; y += 4)
            for (float x = area.xMin + 6; x < area.xMax - 6; x += 4)
            {
                var p = CanvasViewport.CanvasToScreen(new Vector2(x, y));
                if (match(Raylib.GetImageColor(image, (int)p.X, image.Height - 1 - (int)p.Y))) n++;
            }
        return n;
    }

    static Rect Area(Transform t) => ((RectTransform)t).CanvasRect;
}
