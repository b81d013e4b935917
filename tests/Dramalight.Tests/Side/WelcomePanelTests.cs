namespace Dramalight.Tests.Side;

/// <summary>The terms-of-service pop-up and the legal links, which come from the settings.</summary>
public sealed class WelcomePanelTests
{
    const string Popup = "UI Manager/Layer 3 Overlay/WelcomePanel/Popup";

    [Fact]
    public void Taps_while_it_grows_do_nothing_then_the_link_opens_and_accept_saves_once_and_closes()
    {
        using var stage = SideStage.Start(nameof(Taps_while_it_grows_do_nothing_then_the_link_opens_and_accept_saves_once_and_closes));
        ServiceSettings.Current.LegalSiteAddress = "https://legal.dramalight.example/";
        var panel = stage.Open<WelcomePanel>(PanelName.WelcomePanel);
        stage.H.Seconds(0.5f);
        panel.OpenURL();
        panel.OKButton();
        Assert.Empty(stage.Links.Opened);
        Assert.False(DataManager._gameData.isOpenTermsOfService);

        stage.H.Seconds(0.6f);
        stage.H.Click(Popup + "/Terms");
        stage.H.Click(Popup + "/Privacy");
        Assert.Equal(new[] { "https://legal.dramalight.example/term-of-use", "https://legal.dramalight.example/privacy-policy" }, stage.Links.Opened);

        int saves = PlayerPrefsWrites();
        stage.H.Click(Popup + "/Accept");
        stage.H.Click(Popup + "/Accept");
        Assert.True(DataManager._gameData.isOpenTermsOfService);
        Assert.Contains("\"isOpenTermsOfService\":true", PlayerPrefs.GetString(nameof(GameData), ""));
        Assert.Equal(saves + 1, PlayerPrefsWrites());
        stage.H.Seconds(0.6f);
        Assert.False(UIManager.PanelIsOpen(PanelName.WelcomePanel));
    }

    static int PlayerPrefsWrites() => Debug.History.Count(e => e.Message.StartsWith(nameof(GameData) + "--> ", StringComparison.Ordinal));
}
