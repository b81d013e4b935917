namespace Dramalight.Engine;

/// <summary>
/// The device's media volume and mute state behind the local volume and audio plug-ins. A change
/// (set by the game or made on the device) is reported to every registered volume receiver on a
/// worker thread, as the device's broadcast is: a listener must hand it to the main thread itself.
/// </summary>
public static class DeviceVolume
{
    public const int DefaultMax = 15;
    public const int DefaultMin = 0;
    public const int DefaultCurrent = 7;

    static readonly object Gate = new();
    static readonly List<MediaVolumePlugin> Receivers = new();
    static int _current = DefaultCurrent;
    static int _generation;

    public static int Max => DefaultMax;
    public static int Min => DefaultMin;

    public static int Current
    {
        get { lock (Gate) return _current; }
    }

    /// <summary>The device's silent switch.</summary>
    public static bool Muted { get; set; }

    /// <summary>Sets the media volume (clamped to its range); the returned task ends once every receiver has heard the change.</summary>
    public static Task Set(int value)
    {
        MediaVolumePlugin[] receivers;
        int generation;
        lock (Gate)
        {
            value = Math.Clamp(value, Min, Max);
            if (value == _current) return Task.CompletedTask;
            _current = value;
            receivers = Receivers.ToArray();
            generation = _generation;
        }
        if (receivers.Length == 0) return Task.CompletedTask;
        return BackgroundWork.Run(() =>
        {
            foreach (var receiver in receivers)
            {
                // A reset since the change belongs to another run of the game.
                if (generation != Volatile.Read(ref _generation)) return;
                receiver.Notify(value);
            }
        });
    }

    internal static void AddReceiver(MediaVolumePlugin plugin)
    {
        lock (Gate) if (!Receivers.Contains(plugin)) Receivers.Add(plugin);
    }

    internal static void RemoveReceiver(MediaVolumePlugin plugin)
    {
        lock (Gate) Receivers.Remove(plugin);
    }

    internal static bool IsReceiver(MediaVolumePlugin plugin)
    {
        lock (Gate) return Receivers.Contains(plugin);
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            _generation++;
            Receivers.Clear();
            _current = DefaultCurrent;
        }
        Muted = false;
    }
}
