/*
 * Drives a dropdown with simulated clicks and checks its value, its caption and the list it opens.
 * MakeDropdown builds the control with a hidden template; opening it produces an object named
 * "Dropdown List", whose texts ShownItems reads. Click positions are canvas points worked out from
 * the sizes in MakeDropdown, so a change to that layout means changing them too.
 */
namespace Dramalight.Engine.Tests.UI;

public class DropdownTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts on an empty runtime.
    /// </summary>
    public DropdownTests() => Runtime.Reset();

    /// <summary>A dropdown at y 1000..1080 whose template hangs below it with 80-high items.</summary>
    static Dropdown MakeDropdown(params string[] options)
    {
        var canvas = UiScene.Canvas();
        var box = UiScene.Image(canvas, "Dropdown", 100, 1000, 400, 80);
        var caption = UiScene.Rect(box, "Label", 0, 0, 400, 80).gameObject.AddComponent<Text>();

        var template = UiScene.Image(box, "Template", 0, 0, 0, 300).rectTransform;
        // The anchors span the box's bottom edge and the pivot is the template's top, so the
        // template hangs from y 1000 down to 700.
        template.anchorMin = Vector2.Zero;
        template.anchorMax = new Vector2(1, 0);
        template.pivot = new Vector2(0.5f, 1);
        template.anchoredPosition = Vector2.Zero;
        var viewport = UiScene.Rect(template, "Viewport", 0, 0, 0, 0);
        viewport.anchorMax = Vector2.One;
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiScene.Rect(viewport, "Content", 0, 0, 0, 80);
        // The content is pinned to the top of the viewport, so the first item starts at the list's
        // top edge.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        var item = UiScene.Image(content, "Item", 0, 0, 0, 80).rectTransform;
        item.anchorMin = new Vector2(0, 0.5f);
        item.anchorMax = new Vector2(1, 0.5f);
        item.pivot = new Vector2(0.5f, 0.5f);
        item.gameObject.AddComponent<Toggle>();
        var itemLabel = UiScene.Rect(item, "Item Label", 0, 0, 300, 80).gameObject.AddComponent<Text>();

        var dropdown = box.gameObject.AddComponent<Dropdown>();
        dropdown.template = template;
        dropdown.captionText = caption;
        dropdown.itemText = itemLabel;
        // The template is only a pattern and must not show or take clicks itself.
        template.gameObject.SetActive(false);
        dropdown.AddOptions(options.ToList());
        return dropdown;
    }

    /// <summary>
    /// Gives an empty array while no list is open, so a comparison fails cleanly instead of
    /// throwing on null.
    /// </summary>
    static string[] ShownItems() =>
        GameObject.Find("Dropdown List")?.GetComponentsInChildren<Text>().Select(t => t.text).ToArray() ?? [];

    [Fact]
    public void ClickingOpensTheListAndChoosingAnItemSetsTheValueAndCloses()
    {
        var dropdown = MakeDropdown("English", "Deutsch", "Français");
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);
        Runtime.Step(UiScene.Frame);
        Assert.Equal("English", dropdown.captionText!.text);

        // The middle of the box, which spans x 100..500 and y 1000..1080.
        UiScene.Click(300, 1040);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(new[] { "English", "Deutsch", "Français" }, ShownItems());

        // Items are 80 high from y 1000 down, so the third spans 840..760 and the click lands at
        // 800.
        UiScene.Click(300, 1000 - 40 - 2 * 80);   // the third item's middle
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal(2, dropdown.value);
        Assert.Equal("Français", dropdown.captionText.text);
        Assert.False(dropdown.IsExpanded);
        // IsExpanded is already false, but one more frame runs before the list and its blocker are
        // looked for.
        Runtime.Step(UiScene.Frame);
        Assert.Null(GameObject.Find("Dropdown List"));
        Assert.Null(GameObject.Find("Blocker"));
    }

    [Fact]
    public void PressingOutsideTheOpenListClosesItWithoutAChoiceAndNothingBeneathIsClicked()
    {
        var dropdown = MakeDropdown("A", "B");
        var canvas = dropdown.GetComponentInParent<Canvas>()!;
        // Covers y 0..500 under the second click at (300, 200), and is added after the dropdown,
        // so a click that got past the open list's blocker would be counted.
        var other = UiScene.Button(canvas, "Other", 0, 0, 1080, 500);
        int otherClicks = 0;
        other.onClick.AddListener(() => otherClicks++);
        int changes = 0;
        dropdown.onValueChanged.AddListener(_ => changes++);

        UiScene.Click(300, 1040);
        UiScene.Click(300, 200);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, changes);
        Assert.Equal(0, otherClicks);
        Assert.Equal(0, dropdown.value);
    }

    [Fact]
    public void ValueIsClampedAndAnEmptyListIgnoresIt()
    {
        var dropdown = MakeDropdown("A", "B", "C");
        int changes = 0;
        dropdown.onValueChanged.AddListener(_ => changes++);

        // With three options 9 is cut to the last index, 2, and listeners hear of it once. The
        // silent set to 0 leaves that count at 1.
        dropdown.value = 9;
        Assert.Equal(2, dropdown.value);
        dropdown.SetValueWithoutNotify(0);
        Assert.Equal(1, changes);

        dropdown.ClearOptions();
        // With no options there is no index to choose, so the value stays at 0.
        dropdown.value = 1;
        Assert.Equal(0, dropdown.value);
        Assert.Equal("", dropdown.captionText!.text);
    }
}
