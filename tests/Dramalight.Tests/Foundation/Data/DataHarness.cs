using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Data;

/// <summary>A clean runtime whose settings store is the real database file in the test's data folder.</summary>
internal static class DataHarness
{
    public static Harness Start(string testName)
    {
        var h = Harness.Start(testName);
        PlayerPrefs.Open(StorePath(h));
        return h;
    }

    public static string StorePath(Harness h) => Path.Combine(h.DataDir, GameApp.StoreFileName);
}
