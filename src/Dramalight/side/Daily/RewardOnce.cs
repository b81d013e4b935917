namespace Dramalight;

/// <summary>
/// The reward of a panel's rewarded video, paid once: only the latest request pays, and none after
/// <see cref="Cancel"/> (its panel closed). A reward that comes twice, late or for a closed panel is
/// logged and pays nothing.
/// </summary>
public sealed class RewardOnce
{
    readonly string _owner;
    int _armed;
    int _last;

    public RewardOnce(string owner) => _owner = owner;

    /// <summary>Whether a request is waiting for its reward.</summary>
    public bool Pending => _armed != 0;

    /// <summary>The callback to give the video request; <paramref name="pay"/> runs at most once.</summary>
    public Action Arm(Action pay)
    {
        int id = ++_last;
        _armed = id;
        return () =>
        {
            if (_armed != id)
            {
                Debug.LogWarning($"{_owner}: a video reward came for a request that is over; nothing is paid");
                return;
            }
            _armed = 0;
            pay();
        };
    }

    public void Cancel() => _armed = 0;
}
