/*
 * Loads the "Episode" scene, in some tests twice, to check how long its controller lives and which
 * dialogue template it supplies. By default the first controller outlives a reload and the one
 * arriving with the new scene gives way; once moved into the active scene, it is unloaded with
 * that scene and the newcomer takes over. SceneController.I is the shared reference that has to
 * follow these changes.
 */
using static Dramalight.Tests.Story.Episode.EpisodeStage;

namespace Dramalight.Tests.Story.Episode;

/// <summary>The persistent scene controller of the "Episode" scene: one instance, its camera blend and dialogue interfaces.</summary>
public sealed class SceneControllerTests
{
    static void LoadEpisodeScene(EpisodeStage stage)
    {
        var load = SceneManager.LoadSceneAsync("Episode");
        // The load is asynchronous and finishes only while frames are run; the limit turns a load
        // that hangs into a failed test.
        Assert.True(stage.H.RunUntil(() => load.isDone, 10));
    }

    [Fact]
    public void The_episode_scene_brings_one_controller_that_keeps_its_camera_blend_across_reloads()
    {
        using var stage = Start(nameof(The_episode_scene_brings_one_controller_that_keeps_its_camera_blend_across_reloads));
        LoadEpisodeScene(stage);
        var first = SceneController.I;
        Assert.NotNull(first);
        var brain = first!.cameraBlend;
        Assert.NotNull(brain);
        Assert.NotNull(brain!.GetComponent<Camera>());
        Assert.NotNull(first.dialogueUI);

        LoadEpisodeScene(stage);
        // Gives the duplicate controller and camera a frame to disappear before they are counted.
        stage.H.Frames(1);

        Assert.Same(first, SceneController.I);
        Assert.True(brain.IsAlive());
        Assert.Single(EngineObject.FindObjectsOfType<SceneController>());
        Assert.Single(EngineObject.FindObjectsOfType<CameraBrain>());
    }

    [Fact]
    public void Moved_into_the_active_scene_the_controller_goes_with_the_next_load()
    {
        using var stage = Start(nameof(Moved_into_the_active_scene_the_controller_goes_with_the_next_load));
        LoadEpisodeScene(stage);
        var first = SceneController.I!;
        // Undoes the persistence: the controller now belongs to the active scene, so the next load
        // destroys it.
        first.MoveToActiveScene();
        Assert.Same(SceneManager.GetActiveScene(), first.gameObject.Scene);

        LoadEpisodeScene(stage);
        stage.H.Frames(1);

        Assert.False(first.IsAlive());
        Assert.NotNull(SceneController.I);
        Assert.NotSame(first, SceneController.I);
    }

    [Fact]
    public void The_dialogue_interface_switches_to_the_chosen_template_and_a_missing_one_keeps_the_current()
    {
        using var stage = Start(nameof(The_dialogue_interface_switches_to_the_chosen_template_and_a_missing_one_keeps_the_current));
        LoadEpisodeScene(stage);
        var scene = SceneController.I!;
        var controller = AddController(0, 150, 4);
        // Assigned by hand, because this controller is created by the test and takes its templates
        // from the scene's controller.
        controller.sceneController = scene;

        controller.ShowDialogueUI();
        Assert.Same(scene.dialogueUI, DialogueManager.instance.dialogueUITemplate);
        controller.ShowChatAppUI();
        // The scene has no chat template, so the request is logged as an error and the template
        // set just before stays in use. Clearing it would leave the conversation without an
        // interface.
        Assert.Same(scene.dialogueUI, DialogueManager.instance.dialogueUITemplate);
        Assert.Contains(stage.H.Errors, e => e.Contains("no dialogue interface template"));
    }
}
