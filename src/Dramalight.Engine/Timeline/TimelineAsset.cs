using System.Text;
using System.Text.Json;

namespace Dramalight.Engine;

/// <summary>
/// A cut-scene as data: tracks of clips and markers, loaded from content JSON (format in Timeline/README.md).
/// An asset is shared by every player that plays it; what a player binds and creates lives in the player.
/// </summary>
public sealed class TimelineAsset : EngineObject
{
    readonly List<TrackAsset> _tracks = new();
    double? _authoredDuration;

    /// <summary>The file it came from, as content errors name it ("content/Resources/Timelines/ep1.json").</summary>
    public string source { get; internal set; } = "";

    public IReadOnlyList<TrackAsset> tracks => _tracks;

    /// <summary>Seconds: the authored "duration", else the end of the last clip or marker.</summary>
    public double duration
    {
        get
        {
            if (_authoredDuration is { } d) return d;
            double end = 0;
            foreach (var track in _tracks)
            {
                foreach (var clip in track.clips) end = Math.Max(end, clip.end);
                foreach (var marker in track.markers) end = Math.Max(end, marker.time);
            }
            return end;
        }
        set => _authoredDuration = value < 0 || double.IsNaN(value) ? null : value;
    }

    /// <summary>Every track as an output, in file order.</summary>
    public IEnumerable<TimelineOutput> outputs
    {
        get
        {
            foreach (var track in _tracks) yield return new TimelineOutput(track, track.name, track.outputType);
        }
    }

    public void AddTrack(TrackAsset track)
    {
        ArgumentNullException.ThrowIfNull(track);
        track.timeline = this;
        track.index = _tracks.Count;
        _tracks.Add(track);
    }

    public TrackAsset? FindTrack(string trackName) => _tracks.FirstOrDefault(t => t.name == trackName);

    /// <summary>Builds an asset from timeline JSON text; <paramref name="display"/> names it in errors. Null when unreadable.</summary>
    public static TimelineAsset? FromJson(string json, string display = "timeline")
    {
        using var doc = ContentJson.Parse(Encoding.UTF8.GetBytes(json), display, out var error);
        if (doc == null) { Debug.LogError(error); return null; }
        if (doc.RootElement.ValueKind != JsonValueKind.Object) { Debug.LogError($"{display}: must be a JSON object"); return null; }
        var asset = TimelineLoader.Load(doc.RootElement, display, ContentReader.Disk);
        if (asset != null) asset.name = display;
        return asset;
    }
}
