/*
 * Checks the handler lists behind UIMessage: calling order, removal, and what an exception in a
 * handler does. Handlers are kept in static state, so Runtime.Reset runs before and after each
 * test. Invoke calls the handlers directly, which is why the asserts can follow it at once without
 * running a frame.
 */
namespace Dramalight.Tests.Foundation.Tools;

public sealed class UIMessageTests : IDisposable
{
    public UIMessageTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    sealed class Payload : IUiMessageData { }

    [Fact]
    public void Handlers_run_in_registration_order_and_removal_takes_the_last_copy()
    {
        var log = new List<string>();
        Action<IUiMessageData?> first = d => log.Add("first:" + (d == null ? "null" : "data"));
        Action<IUiMessageData?> second = _ => log.Add("second");

        UIMessage.Invoke(UIMessageName.RewardItems, null); // never registered: nothing happens
        UIMessage.Add(UIMessageName.RewardItems, first);
        UIMessage.Add(UIMessageName.RewardItems, second);
        // Adding the same delegate again is not ignored: it gets a second place in the list and
        // runs twice.
        UIMessage.Add(UIMessageName.RewardItems, first);
        UIMessage.Invoke(UIMessageName.RewardItems, null);
        Assert.Equal(new[] { "first:null", "second", "first:null" }, log);

        log.Clear();
        // Both copies are equal, so the order afterwards shows which one went: "first" still comes
        // before "second".
        UIMessage.Remove(UIMessageName.RewardItems, first);
        UIMessage.Invoke(UIMessageName.RewardItems, new Payload());
        Assert.Equal(new[] { "first:data", "second" }, log);

        UIMessage.Remove(UIMessageName.RewardItems, first);
        UIMessage.Remove(UIMessageName.RewardItems, second);
        // The entry disappears together with its last handler.
        Assert.False(UIMessage.HasEntry(UIMessageName.RewardItems));
        log.Clear();
        UIMessage.Invoke(UIMessageName.RewardItems, null);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_handler_reaches_the_sender_and_stops_the_rest()
    {
        bool later = false;
        // Registered first on purpose: the exception leaves Invoke before the second handler gets
        // its turn, so "later" stays false.
        UIMessage.Add(UIMessageName.SettingPaused, _ => throw new InvalidOperationException("bad handler"));
        UIMessage.Add(UIMessageName.SettingPaused, _ => later = true);
        Assert.Throws<InvalidOperationException>(() => UIMessage.Invoke(UIMessageName.SettingPaused, null));
        Assert.False(later);
    }
}
