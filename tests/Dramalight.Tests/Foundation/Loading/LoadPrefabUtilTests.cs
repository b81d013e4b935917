/*
 * Pins down how drama and template names become catalogue addresses. The static LoadPrefabUtil
 * methods and the manager's own path methods are compared with the same expected string, so the
 * two routes cannot drift apart unnoticed. The tests need no content, because nothing is loaded.
 */
using Dramalight.TestKit;

namespace Dramalight.Tests.Foundation.Loading;

public sealed class LoadPrefabUtilTests
{
    /// <summary>
    /// A slash at the end of the drama name must not be doubled, and spaces in a name stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData("Larkspire", "L1E1", "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/L1E1.prefab")]
    [InlineData("Larkspire/", "MainMenuController", "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/TimelinePrefabs/MainMenuController.prefab")]
    [InlineData("Duskwend", "D 2", "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Duskwend/TimelinePrefabs/D 2.prefab")]
    public void Timeline_addresses(string drama, string name, string expected)
    {
        using var h = Harness.Start(nameof(Timeline_addresses) + name);
        Assert.Equal(expected, LoadPrefabUtil.GetEpisodesTimelintPath(drama, name));
        Assert.Equal(expected, LoadAssetManager.I.TimelinePath(drama, name));
    }

    [Theory]
    [InlineData("Larkspire/ScenePrefabs/Sky Box.prefab", "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Larkspire/ScenePrefabs/Sky Box.prefab")]
    [InlineData("Duskwend/ScenePrefabs/Pier.prefab", "Assets/Project Folder/Kesmir_MAC/Prefabs/Episodes/Duskwend/ScenePrefabs/Pier.prefab")]
    public void Scene_addresses_ignore_the_drama_argument(string relative, string expected)
    {
        // The length of the expected address tells the two cases' harness names apart.
        using var h = Harness.Start(nameof(Scene_addresses_ignore_the_drama_argument) + expected.Length);
        Assert.Equal(expected, LoadPrefabUtil.GetEpisodesScenePath("anything", relative));
        Assert.Equal(expected, LoadAssetManager.I.PrafabsPath("", relative));
    }

    [Fact]
    public void The_episode_folder_is_fixed()
    {
        // Unlike the full addresses, this constant has no leading "Assets/".
        Assert.Equal("Project Folder/Kesmir_MAC/Prefabs/Episodes/", LoadPrefabUtil.GetLoadEpisodeScenePath);
    }
}
