namespace Dramalight.Engine;

/// <summary>One track as one player plays it: its binding, its clips' own copies and behaviours, its mixer and signals.</summary>
internal sealed class TrackInstance
{
    public TrackInstance(TrackAsset track)
    {
        Track = track;
        int n = track.clips.Count;
        Assets = new ClipAsset[n];
        Behaviours = new TimelineBehaviour?[n];
        Active = new bool[n];
        Weights = new float[n];
        Signals = new SignalOperation?[track.markers.Count];
    }

    public readonly TrackAsset Track;
    public readonly ClipAsset[] Assets;
    public readonly TimelineBehaviour?[] Behaviours;
    public readonly bool[] Active;
    public readonly float[] Weights;
    public readonly SignalOperation?[] Signals;
    public TimelineMixer? Mixer;
    public object? Binding;
}
