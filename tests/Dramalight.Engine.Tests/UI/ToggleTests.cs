/*
 * Checks how toggles change by click and by code, alone and in a ToggleGroup. MakeToggle builds a
 * 100-wide background with a checkmark inside it, and the tests click through UiScene and compare
 * isOn with the events received. A group keeps one toggle on unless allowSwitchOff is set or the
 * whole group is switched off at once.
 */
namespace Dramalight.Engine.Tests.UI;

public class ToggleTests
{
    public ToggleTests() => Runtime.Reset();

    static Toggle MakeToggle(Canvas canvas, string name, float x, ToggleGroup? group, bool on)
    {
        var bg = UiScene.Image(canvas, name, x, 0, 100, 100);
        var check = UiScene.Image(bg, "Checkmark", 10, 10, 80, 80);
        var t = bg.gameObject.AddComponent<Toggle>();
        t.graphic = check;
        // Set before the toggle joins its group, so the group's rule plays no part in the starting
        // state.
        t.isOn = on;
        t.group = group;
        return t;
    }

    [Fact]
    public void AGroupKeepsExactlyOneOnAndTellsBothSides()
    {
        var canvas = UiScene.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", 0, group, on: true);
        var b = MakeToggle(canvas, "b", 200, group, on: false);
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add($"a:{v}"));
        b.onValueChanged.AddListener(v => changes.Add($"b:{v}"));

        // The point lies on b's checkmark, a child image, and the click must still reach the
        // Toggle on its parent.
        UiScene.Click(250, 50);
        Assert.False(a.isOn);
        Assert.True(b.isOn);
        // The toggle that loses its place reports first, then the one that was clicked.
        Assert.Equal(new[] { "a:False", "b:True" }, changes);
        Assert.Equal(0f, a.graphic!.toggleAlpha);
        Assert.Equal(1f, b.graphic!.toggleAlpha);

        // Clicking the one that is on leaves it on when the group does not allow switching off.
        changes.Clear();
        UiScene.Click(250, 50);
        Assert.True(b.isOn);
        Assert.Empty(changes);

        group.allowSwitchOff = true;
        UiScene.Click(250, 50);
        Assert.False(b.isOn);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void WithoutAGroupAClickFlipsAndSetWithoutNotifyStaysQuiet()
    {
        var canvas = UiScene.Canvas();
        var t = MakeToggle(canvas, "t", 0, null, on: false);
        int events = 0;
        t.onValueChanged.AddListener(_ => events++);

        UiScene.Click(50, 50);
        Assert.True(t.isOn);
        // Changes the state without raising the event, so the count stays at the one from the
        // click.
        t.SetIsOnWithoutNotify(false);
        Assert.False(t.isOn);
        Assert.Equal(1, events);

        t.interactable = false;
        UiScene.Click(50, 50);
        Assert.False(t.isOn);
    }

    [Fact]
    public void SwitchingAllOffThroughTheGroupIsAllowedEvenWithoutSwitchOff()
    {
        var canvas = UiScene.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "a", 0, group, on: true);
        MakeToggle(canvas, "b", 200, group, on: false);

        // Refused, since a is the only toggle on and the group does not allow switching off.
        // SetAllTogglesOff below is not bound by that rule.
        a.isOn = false;
        Assert.True(a.isOn);
        group.SetAllTogglesOff();
        Assert.False(group.AnyTogglesOn());
    }
}
