/*
 * Checks how the downloader fetches series lists and pictures, keeps them in the cache folder and
 * falls back on cached or shipped copies. RemoteSeriesFixture serves two lists and six pictures
 * and records requests; its Start sets the address before reading Load, and Settle runs the first
 * frame, which starts the downloads, then waits until IsFetching is false. After stage.Restart a
 * new run begins over the same cache, so the tests set the address and read Load again. The last
 * test covers only the cutting of sheets into sprites.
 */
using GitDownloadAssets;

namespace Dramalight.Tests.Side.RemoteSeries;

/// <summary>The series lists and pictures fetched from a real HTTP server on 127.0.0.1 and kept in the cache folder.</summary>
public sealed class DownloadGitAssetsTests
{
    [Fact]
    public void The_first_run_fetches_both_lists_and_every_picture_and_a_second_run_only_the_lists()
    {
        using var stage = SideStage.Start(nameof(The_first_run_fetches_both_lists_and_every_picture_and_a_second_run_only_the_lists));
        using var repo = new RemoteSeriesFixture();
        var load = repo.Start(stage);
        Assert.Null(load.GetLocalTrendsData);
        bool called = false;
        load.Callback = () => called = true;
        RemoteSeriesFixture.Settle(stage, load);

        Assert.True(called);
        Assert.Equal(new[] { "Rook Hollow", "Duskwend" }, load.GetLocalStaticData!.datas.Select(d => d.epName));
        Assert.Equal(new[] { "Tidewater", "Emberlane" }, load.GetLocalTrendsData!.datas.Select(d => d.epName));
        foreach (var name in RemoteSeriesFixture.Pictures)
        {
            Assert.Equal(1, repo.Server.Count(name));
            Assert.True(File.Exists(RemoteSeriesFixture.Cached(stage, name)), name);
        }
        Assert.True(File.Exists(RemoteSeriesFixture.Cached(stage, RemoteSeriesFixture.StaticList)));
        Assert.True(File.Exists(RemoteSeriesFixture.Cached(stage, RemoteSeriesFixture.TrendsList)));
        // The name x is no real file; it only yields the cache folder's path. No .part file may
        // remain once the downloads are finished.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(RemoteSeriesFixture.Cached(stage, "x"))!, "*.part"));
        var texture = load.GetTexture("r1_card.png");
        Assert.NotNull(texture);
        Assert.Same(texture, load.GetTexture("r1_card.png"));

        // Cleared so that the counts below belong to the second run alone: two list requests, and
        // none for the six pictures, whose versions are unchanged.
        repo.Server.ClearRequests();
        stage.Restart();
        load = repo.Start(stage);
        RemoteSeriesFixture.Settle(stage, load);
        Assert.Equal(2, repo.Server.Requests.Count);
        Assert.Equal(1, repo.Server.Count(RemoteSeriesFixture.StaticList));
        Assert.Equal(1, repo.Server.Count(RemoteSeriesFixture.TrendsList));
    }

    /// <summary>
    /// The version in the list, not the file name, is what triggers a new fetch: the card goes from
    /// v1 to v2 while its background stays at v1.
    /// </summary>
    [Fact]
    public void A_changed_picture_version_fetches_that_picture_again_and_not_its_background()
    {
        using var stage = SideStage.Start(nameof(A_changed_picture_version_fetches_that_picture_again_and_not_its_background));
        using var repo = new RemoteSeriesFixture();
        RemoteSeriesFixture.Settle(stage, repo.Start(stage));
        var before = File.ReadAllBytes(RemoteSeriesFixture.Cached(stage, "r1_card.png"));
        var replacement = File.ReadAllBytes(Path.Combine(Application.contentPath, "URLAssets", "quillby_card.png"));
        repo.Server.Put("r1_card.png", replacement);
        repo.Static.datas[0].imageFile.version = "v2";
        // The server holds the lists as text already serialised, so the new version is served only
        // after Publish.
        repo.Publish();
        repo.Server.ClearRequests();

        stage.Restart();
        var load = repo.Start(stage);
        RemoteSeriesFixture.Settle(stage, load);

        Assert.Equal(1, repo.Server.Count("r1_card.png"));
        Assert.Equal(0, repo.Server.Count("r1_bg.png"));
        Assert.Equal(0, repo.Server.Count("r2_card.png"));
        Assert.Equal(replacement, File.ReadAllBytes(RemoteSeriesFixture.Cached(stage, "r1_card.png")));
        // Guards the test itself: were the two pictures equal, finding the replacement in the
        // cache would prove nothing.
        Assert.NotEqual(before, replacement);
        Assert.Equal("v2", load.GetLocalStaticData!.datas[0].imageFile.version);
    }

    [Fact]
    public void Without_network_the_cached_lists_are_used_and_nothing_is_fetched()
    {
        using var stage = SideStage.Start(nameof(Without_network_the_cached_lists_are_used_and_nothing_is_fetched));
        string baseUrl;
        // Leaving this block shuts the server down, so the address is copied out first and the
        // second run meets a server that no longer answers.
        using (var repo = new RemoteSeriesFixture())
        {
            RemoteSeriesFixture.Settle(stage, repo.Start(stage));
            baseUrl = repo.Server.BaseUrl;
        }

        stage.Restart();
        ServiceSettings.Current.RemoteAssetsBaseUrl = baseUrl;
        var load = DownloadGitAssets.Load;
        stage.H.Frames(1);
        // The static list comes from the cache at once; the trends list only once its request has failed.
        Assert.Equal("Rook Hollow", load.GetLocalStaticData!.datas[0].epName);
        Assert.True(stage.H.WaitFor(() => load.GetLocalTrendsData != null, 20f));
        Assert.Equal("Tidewater", load.GetLocalTrendsData!.datas[0].epName);
        RemoteSeriesFixture.Settle(stage, load);
        // Lists taken from the cache leave no pictures queued, and isLoadingEnd stays false
        // although fetching has ended.
        Assert.Empty(load.Queued);
        Assert.False(load.isLoadingEnd);
        Assert.Contains(stage.H.Errors, e => e.StartsWith("Remote series: GET " + baseUrl + "Brackenmoor_Static.json", StringComparison.Ordinal));
        Assert.NotNull(load.GetTexture("t1_sheet.png"));
    }

    [Fact]
    public void Before_any_download_the_shipped_lists_and_pictures_stand_in_for_the_cache()
    {
        using var stage = SideStage.Start(nameof(Before_any_download_the_shipped_lists_and_pictures_stand_in_for_the_cache));
        ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
        var load = DownloadGitAssets.Load;
        Assert.Null(load.GetLocalStaticData);
        stage.H.Frames(1);
        Assert.Contains(load.GetLocalStaticData!.datas, d => d.epName == "Duskwend");
        Assert.True(stage.H.WaitFor(() => load.GetLocalTrendsData != null, 20f));
        foreach (var entry in load.GetLocalTrendsData!.datas)
            Assert.Equal(8, SpriteTools.Texture2DToSprites(load.GetTexture(entry.imageFile.fileName)!, entry.horizontal, entry.vertical).Length);
        foreach (var entry in load.GetLocalStaticData.datas)
        {
            Assert.NotNull(load.GetTexture(entry.imageFile.fileName));
            Assert.NotNull(load.GetTexture(entry.bjFile.fileName));
        }
        // Using the shipped copies must not create the cache folder.
        Assert.False(Directory.Exists(Path.Combine(stage.H.DataDir, DownloadGitAssets.CacheFolderName)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../escape.png")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("sub/dir.png")]
    [InlineData("sub\\dir.png")]
    [InlineData("c:card.png")]
    [InlineData("card one.png")]
    [InlineData("card%2F.png")]
    [InlineData("/etc/passwd")]
    public void A_file_name_that_is_not_a_plain_name_is_neither_fetched_nor_read(string hostile)
    {
        // The hash tells the cases apart without putting path characters such as ../ into the
        // stage name.
        using var stage = SideStage.Start(nameof(A_file_name_that_is_not_a_plain_name_is_neither_fetched_nor_read) + hostile.GetHashCode());
        using var repo = new RemoteSeriesFixture();
        // Entry 1 is Duskwend, so its card loses the name r2_card.png while r2_bg.png stays. One
        // bad name costs just that picture: 6 - 1 = 5 are fetched.
        repo.Static.datas[1].imageFile.fileName = hostile;
        repo.Publish();
        var load = repo.Start(stage);
        RemoteSeriesFixture.Settle(stage, load);

        Assert.Equal(6 - 1, repo.Server.Requests.Count(r => r.EndsWith(".png", StringComparison.Ordinal)));
        Assert.Null(load.GetTexture(hostile));
        Assert.Contains(stage.H.Errors, e => e.Contains("is not a plain file name", StringComparison.Ordinal));
        // Two lists and five pictures, with r2_card.png missing and nothing added under the
        // hostile name. GetFiles promises no order, hence the ordinal sort, which puts capital B
        // before small letters.
        Assert.Equal(new[] { "Brackenmoor_Static.json", "Brackenmoor_Trends.json", "r1_bg.png", "r1_card.png", "r2_bg.png", "t1_sheet.png", "t2_sheet.png" },
            Directory.GetFiles(Path.Combine(stage.H.DataDir, DownloadGitAssets.CacheFolderName)).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_list_that_does_not_parse_is_never_adopted_and_a_broken_cached_list_is_kept_aside()
    {
        using var stage = SideStage.Start(nameof(A_list_that_does_not_parse_is_never_adopted_and_a_broken_cached_list_is_kept_aside));
        using var repo = new RemoteSeriesFixture();
        RemoteSeriesFixture.Settle(stage, repo.Start(stage));
        string cachedStatic = RemoteSeriesFixture.Cached(stage, RemoteSeriesFixture.StaticList);
        var good = File.ReadAllBytes(cachedStatic);

        // The repository now serves a broken static list: the cached one stays and stays current.
        repo.Server.Put(RemoteSeriesFixture.StaticList, "{\"datas\": [ {\"epName\": ");
        stage.Restart();
        var load = repo.Start(stage);
        Assert.True(stage.H.WaitFor(() => load.GetLocalTrendsData != null, 20f));
        // The trends list says nothing about the static answer, so 30 more frames leave time for
        // the broken list to arrive and be turned down.
        stage.H.Frames(30);
        Assert.Equal("Rook Hollow", load.GetLocalStaticData!.datas[0].epName);
        Assert.Equal(good, File.ReadAllBytes(cachedStatic));

        // A cached list damaged on disk: kept aside, and the game starts without it (the shipped copy stands in).
        File.WriteAllText(cachedStatic, "not json");
        stage.Restart();
        // A dead address keeps the server from supplying a fresh list, so what loads can only come
        // from disk.
        ServiceSettings.Current.RemoteAssetsBaseUrl = "http://127.0.0.1:9/nothing/";
        load = DownloadGitAssets.Load;
        stage.H.Frames(1);
        Assert.True(File.Exists(cachedStatic + ".broken"));
        Assert.False(File.Exists(cachedStatic));
        // Saltmarsh Vows is not in the fixture's static list, which holds Rook Hollow and
        // Duskwend, so finding it shows that the shipped copy was read.
        Assert.Contains(load.GetLocalStaticData!.datas, d => d.epName == "Saltmarsh Vows");
    }

    [Fact]
    public void A_picture_too_large_or_not_a_picture_is_not_kept()
    {
        using var stage = SideStage.Start(nameof(A_picture_too_large_or_not_a_picture_is_not_kept));
        using var repo = new RemoteSeriesFixture();
        // One byte over the limit is enough for refusal; the next entry is small but is HTML text
        // under a picture's name. Neither may stop r2_card.png from being kept.
        repo.Server.Put("r1_card.png", new byte[DownloadGitAssets.MaxImageBytes + 1]);
        repo.Server.Put("r1_bg.png", "<html>not found</html>");
        var load = repo.Start(stage);
        RemoteSeriesFixture.Settle(stage, load);

        Assert.False(File.Exists(RemoteSeriesFixture.Cached(stage, "r1_card.png")));
        Assert.False(File.Exists(RemoteSeriesFixture.Cached(stage, "r1_bg.png")));
        Assert.True(File.Exists(RemoteSeriesFixture.Cached(stage, "r2_card.png")));
        Assert.Null(load.GetTexture("r1_card.png"));
    }

    [Fact]
    public void A_sheet_is_cut_top_row_first_and_a_sheet_of_no_columns_or_rows_is_refused()
    {
        var sheet = new Texture2D(1024, 512);
        var frames = SpriteTools.Texture2DToSprites(sheet, 4, 2);
        Assert.Equal(8, frames.Length);
        Assert.All(frames, f => Assert.Equal((256f, 256f), (f.rect.width, f.rect.height)));
        // Rect counts y from the bottom, so y = 256 is the top row of a sheet 512 high. Frame 3
        // starts at 3 x 256 = 768, and frame 4 opens the lower row at x = 0, y = 0.
        Assert.Equal(new Rect(0, 256, 256, 256), frames[0].rect);
        Assert.Equal(new Rect(768, 256, 256, 256), frames[3].rect);
        Assert.Equal(new Rect(0, 0, 256, 256), frames[4].rect);
        Assert.Empty(SpriteTools.Texture2DToSprites(sheet, 0, 2));
        Assert.Empty(SpriteTools.Texture2DToSprites(sheet, 4, 0));
        // Three pixels cannot fill four columns of at least one pixel each, so the result is empty
        // as well.
        Assert.Empty(SpriteTools.Texture2DToSprites(new Texture2D(3, 3), 4, 2));
    }
}
