namespace Dramalight.Tests.Window;

/// <summary>The game booted in the window to its title set, whose own interface is hidden so panels show over the 3D backdrop.</summary>
internal static class TitleBackdrop
{
    /// <summary>Boots, hides the title's canvases, sets up the panels and gives the wallet these counts.</summary>
    public static GameLoop Boot(IPlatform platform, string dataDir, int stars, int cash, int gems)
    {
        GameApp.Boot(new GameOptions { DataDir = dataDir }, platform, "Title");
        var loop = new GameLoop(platform);
        loop.Run(2);
        // The title's own interface would cover the panels; its 3D set stays as the backdrop.
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        UIManager.Init();
        var player = DataManager._playerData;
        (player.starCount, player.cashCount, player.gemCount) = (stars, cash, gems);
        return loop;
    }
}
