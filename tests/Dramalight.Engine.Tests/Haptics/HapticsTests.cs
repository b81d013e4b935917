namespace Dramalight.Engine.Tests.Haptics;

using Haptics = Dramalight.Engine.Haptics;

public sealed class HapticsTests
{
    public HapticsTests() => Runtime.Reset();

    // Content numbers the presets; this order is part of the content format.
    [Theory]
    [InlineData(0, "Selection")]
    [InlineData(1, "Success")]
    [InlineData(2, "Warning")]
    [InlineData(3, "Failure")]
    [InlineData(4, "LightImpact")]
    [InlineData(5, "MediumImpact")]
    [InlineData(6, "HeavyImpact")]
    [InlineData(7, "RigidImpact")]
    [InlineData(8, "SoftImpact")]
    public void Presets_keep_their_content_numbers(int number, string name) =>
        Assert.Equal(name, ((HapticType)number).ToString());

    [Fact]
    public void Played_presets_are_recorded_with_their_time_while_enabled()
    {
        Runtime.Step(0.5f);
        Haptics.Play(HapticType.Success);

        Haptics.Enabled = false;
        Haptics.Play(HapticType.HeavyImpact);
        Haptics.Enabled = true;
        Haptics.Play(HapticType.SoftImpact);

        Assert.Equal(new[] { new HapticPlay(HapticType.Success, 0.5f), new HapticPlay(HapticType.SoftImpact, 0.5f) }, Haptics.Played);
    }

    [Fact]
    public void An_unknown_preset_number_is_logged_and_not_played()
    {
        Haptics.Play((HapticType)9);

        Assert.Empty(Haptics.Played);
        Assert.Equal(1, Debug.CountErrors("Unknown haptic preset 9"));
    }

    [Fact]
    public void A_reset_clears_the_record_and_switches_haptics_back_on()
    {
        Haptics.Enabled = false;
        Haptics.Play(HapticType.Selection);
        Haptics.Enabled = true;
        Haptics.Play(HapticType.Selection);
        Haptics.Enabled = false;

        Runtime.Reset();

        Assert.Empty(Haptics.Played);
        Assert.True(Haptics.Enabled);
    }
}
