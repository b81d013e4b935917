/*
 * Checks that the user id is generated on first read, stored in the player preferences and
 * returned unchanged from then on. The harness gives each test its own run, and closing and
 * reopening the same store file plays the part of a second launch.
 */
using System.Text.RegularExpressions;
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Services;

public sealed class GuidToolTests : IDisposable
{
    readonly Harness _h = Harness.Start(nameof(GuidToolTests));
    string StorePath => Path.Combine(_h.DataDir, GameApp.StoreFileName);

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_user_id_is_made_once_and_kept_for_later_runs()
    {
        PlayerPrefs.Open(StorePath);
        string first = GuidTool.GetGuid;
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), first);
        Assert.Equal(first, GuidTool.GetGuid);

        PlayerPrefs.Close();
        PlayerPrefs.Open(StorePath);
        Assert.Equal(first, GuidTool.GetGuid);
        Assert.Equal(first, PlayerPrefs.GetString(GuidTool.Key));
    }

    [Fact]
    public void An_empty_stored_user_id_is_replaced()
    {
        PlayerPrefs.SetString(GuidTool.Key, "");
        string id = GuidTool.GetGuid;
        // A lower-case GUID with hyphens has 32 digits and 4 hyphens, hence 36.
        Assert.Equal(36, id.Length);
        Assert.Equal(id, PlayerPrefs.GetString(GuidTool.Key));
    }
}
