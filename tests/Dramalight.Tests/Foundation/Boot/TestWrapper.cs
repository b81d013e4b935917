using System.Collections;

namespace Dramalight.Tests.Foundation.Boot;

/// <summary>A service wrapper of the fixture boot scene, answering as its mode says.</summary>
public sealed class TestWrapper : SdkBase
{
    public enum Mode { AtOnce, Later, FromWorkerThread, Never, Twice }

    /// <summary>One wrapper of the fixture boot scene: its service name, how it answers and, for Later, after how long.</summary>
    public readonly record struct Spec(string Service, Mode Mode, float Seconds = 0.5f);

    /// <summary>Each wrapper's start, by service name, in order, with whether the ads were ready then.</summary>
    public static readonly List<(string Service, bool AdsReady)> Starts = new();

    public Mode mode;
    public string service = "Test";
    public float seconds = 0.5f;

    public override void Init(Action<string> callback)
    {
        Starts.Add((service, RewardedVideoService.IsInitialized));
        switch (mode)
        {
            case Mode.AtOnce: callback(service); break;
            case Mode.Twice: callback(service); callback(service); break;
            case Mode.Later: StartCoroutine(ReportLater(callback)); break;
            case Mode.FromWorkerThread:
                var name = service;
                Task.Run(() => callback(name));
                break;
            case Mode.Never: break;
        }
    }

    IEnumerator ReportLater(Action<string> callback)
    {
        yield return new WaitForSecondsRealtime(seconds);
        callback(service);
    }
}
