/*
 * Sets up the rating overlay in a headless harness and gives tests finger-level actions on it.
 * Start builds the harness, installs the recording link opener and, unless told otherwise, places
 * the overlay; Panel and whatever reads it, such as Scoring, Star and Slide, need Place to have
 * run first. Each action also advances frames, so its effects can be checked when it returns.
 */
using Dramalight.AppStoreReview;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.AppStoreReview;

/// <summary>A clean headless runtime with the shipped rating overlay placed in the scene and links kept, not opened.</summary>
internal sealed class ReviewStage : IDisposable
{
    public const string Template = "UI/AppStoreReviewPanel";

    ReviewStage(string testName, bool place)
    {
        H = Harness.Start(testName, _ =>
        {
            TypeRegistry.Register(typeof(GameApp).Assembly);
            ContentScenes.Install();
        });
        Application.LinkOpener = Links;
        if (place) Place();
    }

    public static ReviewStage Start(string testName, bool place = true) => new(testName, place);

    public Harness H { get; }
    public RecordingLinkOpener Links { get; } = new();
    public AppStoreReviewPanel Panel { get; private set; } = null!;
    public ScoringPanel Scoring => Panel.scoringPanel!;

    public AppStoreReviewPanel Place()
    {
        var template = Resources.Load<GameObject>(Template) ?? throw new InvalidOperationException($"no template at {Template}");
        var copy = EngineObject.Instantiate(template);
        // The copy takes the template's name again because Click finds buttons by paths that begin
        // with it.
        copy.name = template.name;
        Panel = copy.GetComponent<AppStoreReviewPanel>()!;
        // One frame lets the new overlay start up before a test uses it.
        H.Frames(1);
        return Panel;
    }

    /// <summary>Pulls the prompt and lets the stars come in.</summary>
    public void Pull()
    {
        AppStoreReviewManager.PullingReview();
        H.Seconds(0.6f);
    }

    public Vector2 Star(int index) => ((RectTransform)Scoring.ScoringStarItems[index].transform).CanvasRect.center;

    /// <summary>Presses on one star, slides over the others in order, and lifts on the last.</summary>
    public void Slide(params int[] stars)
    {
        H.PointerAt(Star(stars[0]), true);
        H.Frames(1);
        foreach (var star in stars.Skip(1))
        {
            H.PointerAt(Star(star), true);
            H.Frames(1);
        }
        // Lifts where the slide ended; with a single star, that is the star first pressed.
        H.PointerAt(Star(stars[^1]), false);
        H.Frames(1);
    }

    public void Click(string path)
    {
        H.Click(path);
        H.Seconds(0.8f);
    }

    /// <summary>
    /// Reads the card's own active flag, which is separate from the overlay's alpha, so tests check
    /// the two independently.
    /// </summary>
    public bool Showing(ScoringUIBase card) => card.gameObject.activeSelf;

    public static bool Answered => PlayerPrefs.GetInt("AppStoreReview") == 1;

    public void Dispose() => H.Dispose();
}
