namespace Dramalight.Engine.Tests.Device;

public sealed class OpenUrlTests
{
    readonly RecordingLinkOpener _opener = new();

    public OpenUrlTests()
    {
        Runtime.Reset();
        Application.LinkOpener = _opener;
    }

    [Theory]
    [InlineData("https://example.com/terms-of-use", "https://example.com/terms-of-use")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("https://example.com/a b?q=1", "https://example.com/a%20b?q=1")]
    [InlineData("mailto:support@example.com?subject=Hello", "mailto:support@example.com?subject=Hello")]
    public void Web_and_mail_links_go_to_the_opener_in_normal_form(string link, string opened)
    {
        Application.OpenURL(link);

        Assert.Equal(new[] { opened }, _opener.Opened);
        Assert.Equal(0, Debug.CountErrors());
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("relative/page.html")]
    [InlineData("/privacy-policy")]
    [InlineData("http://x\n")]
    [InlineData("https://example.com/\u0007bell")]
    [InlineData("mailto:")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_and_logged_without_its_control_characters(string? link)
    {
        Application.OpenURL(link);

        Assert.Empty(_opener.Opened);
        var error = Assert.Single(Debug.History, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Refused to open the link '", error.Message);
        Assert.DoesNotContain(error.Message, char.IsControl);
    }

    sealed class FailingOpener : ILinkOpener
    {
        public void Open(string url) => throw new InvalidOperationException("no desktop opener");
    }

    [Fact]
    public void An_opener_that_fails_is_logged()
    {
        Application.LinkOpener = new FailingOpener();

        Application.OpenURL("https://example.com/");

        Assert.Equal(1, Debug.CountErrors("no desktop opener"));
    }
}
