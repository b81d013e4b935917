/*
 * Turns the command line into the settings that the boot and the run read. Parse walks the
 * arguments once, from left to right, and replaces its record with a changed copy at each option,
 * so whatever is not named keeps its default. The first bad argument ends the walk with null and a
 * message, and a request for help leaves by the same way. Paths are only made absolute here; no
 * folder or file is created or looked for.
 */
namespace Dramalight;

/// <summary>The command line: where data goes, how the game runs, and the checks it can make.</summary>
public sealed record GameOptions
{
    public string DataDir { get; init; } = DefaultDataDir();
    public bool Headless { get; init; }
    /// <summary>
    /// Null when the option is absent; Parse lets only 1 to int.MaxValue through.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Null when no picture is asked for; from Parse it is a full path ending in .png.
    /// </summary>
    public string? Screenshot { get; init; }
    public string? Link { get; init; }
    /// <summary>The current drama plays itself through the answer clicker.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Device overrides ("--device-language ru", ...), read by the device settings.</summary>
    public IReadOnlyList<string> DeviceArgs { get; init; } = Array.Empty<string>();

    public const string Usage =
        "usage: Dramalight [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE.png] [--link URL] [--autoplay] [--device-language|--device-memory-mb|--device-reachability|--device-type|--device-dpi VALUE]";

    /// <summary>What --help prints: the usage line and what each option does.</summary>
    public const string Help = Usage + """


          --data-dir DIR              keep saved records and logs in DIR
          --headless                  run the game loop without a window, on a fixed 1/60 s step as fast as the machine goes
          --frames N                  stop after N frames (with --headless, N/60 s of play on any machine)
          --screenshot FILE.png       save the last frame as a picture when the game stops (the window only: --headless draws nothing)
          --link URL                  open the game through an http or https link, as a shared link would
          --autoplay                  the current drama plays itself: lines go on after their reading time, the first answer the gems pay is taken, each end panel is left
          --device-language NAME      play as a device in this language: a name (Russian, Thai...) or a code (ru, th, vi, en...)
          --device-memory-mb N        play as a device with N MB of memory
          --device-reachability KIND  play as a device with this network: NotReachable, ReachableViaCarrierDataNetwork or ReachableViaLocalAreaNetwork
          --device-type KIND          play as a device of this type: Handheld, Console, Desktop or Unknown
          --device-dpi N              play as a screen of N dots an inch
          --help, -h                  show this help

        The --device- options can also be set in device.json in the data folder.
        """;

    // Not created here: the boot creates it, and says so when it cannot (a home folder that cannot be written).
    public static string DefaultDataDir() =>
        Path.GetFullPath(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Dramalight"));

    /// <summary>A frame count from 1 to <see cref="int.MaxValue"/>; a number past that is too big, not too small.</summary>
    static bool TryFrames(string? text, out int frames, out string? error)
    {
        frames = 0;
        error = null;
        // BigInteger reads a number of any length, so 3000000000 gets past this test and earns the
        // "at most" message, where an int parse would fail and call it too small. A missing value
        // comes in as null and fails to parse, so it gets the "at least 1" message, as 0, -5 and
        // 2.5 do.
        if (!System.Numerics.BigInteger.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) || n < 1)
            error = "--frames needs a whole number of at least 1";
        else if (n > int.MaxValue)
            error = $"--frames takes at most {int.MaxValue} frames";
        else
            frames = (int)n;
        return error == null;
    }

    /// <summary>Parses the arguments; on bad input returns null and a message for the player.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and moves i past it, so the loop does not read the value as
            // an option. An argument that starts with "--" is left in place and the result is
            // null: in "--link --headless" the link counts as missing. A single dash is let
            // through, so "--frames -5" still reaches the range check.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder"; return null; }
                    // Resolved against the working directory now, so a later change of that
                    // directory cannot move the data.
                    o = o with { DataDir = Path.GetFullPath(dir) };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true };
                    break;
                case "--frames":
                    if (!TryFrames(Value(), out int n, out error)) return null;
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    var shot = Value();
                    if (string.IsNullOrWhiteSpace(shot) || !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    { error = "--screenshot needs a file name ending in .png"; return null; }
                    o = o with { Screenshot = Path.GetFullPath(shot) };
                    break;
                case "--link":
                    var link = Value();
                    if (string.IsNullOrWhiteSpace(link)) { error = "--link needs a URL"; return null; }
                    o = o with { Link = link };
                    break;
                // The name is not checked here: option and value are appended as they stand for
                // the device settings. Pairs add up in the order given, so "--device-dpi 96
                // --device-type Console" gives four entries, while a repeated --frames keeps only
                // its last value.
                case var d when d.StartsWith("--device-", StringComparison.Ordinal):
                    var v = Value();
                    if (v == null) { error = $"{d} needs a value"; return null; }
                    o = o with { DeviceArgs = o.DeviceArgs.Concat(new[] { d, v }).ToArray() };
                    break;
                // The message must be exactly Help, since the caller compares against it to tell
                // this from an error. A bad argument before it wins, as the walk has already
                // stopped.
                case "--help" or "-h":
                    error = Help;
                    return null;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return o;
    }
}
