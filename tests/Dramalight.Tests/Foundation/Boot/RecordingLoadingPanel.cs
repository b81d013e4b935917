namespace Dramalight.Tests.Foundation.Boot;

/// <summary>The boot panel of the fixture content: the real one that also writes down every target it is given.</summary>
public sealed class RecordingLoadingPanel : InitLoadingPanel
{
    public readonly record struct Target(float Value, float Speed, bool Creep, bool OnMainThread);

    public static readonly List<Target> Targets = new();

    public override void LoadingProgress(float toValue, float speed, bool isMinSpeed)
    {
        Targets.Add(new Target(toValue, speed, isMinSpeed, MainThread.IsMainThread));
        base.LoadingProgress(toValue, speed, isMinSpeed);
    }
}
