namespace Dramalight.Bench;

/// <summary>A fresh runtime, quiet on the console, and a headless game loop over it.</summary>
static class HeadlessLoop
{
    public static GameLoop Fresh()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        return new GameLoop(new HeadlessPlatform());
    }
}
