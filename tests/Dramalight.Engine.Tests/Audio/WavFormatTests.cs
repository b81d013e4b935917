/*
 * Runs WavFormat.TryGetLength over well-formed, odd and broken files and compares the result with
 * the length each should give.
 */
namespace Dramalight.Engine.Tests.Audio;

public sealed class WavFormatTests
{
    /// <summary>
    /// A null length means the call must return false. The file that claims 100,000 bytes holds 250
    /// at 1000 bytes a second, hence 0.25 s; the cut one ends right after the fmt chunk's size.
    /// </summary>
    public static TheoryData<string, byte[], float?> Files => new()
    {
        { "mono 16-bit", Wav.Build(8000, 1, 16, 8000), 1f },
        { "stereo 16-bit", Wav.Build(44100, 2, 16, 22050), 0.5f },
        { "odd chunk before data", Wav.Build(8000, 1, 8, 4000, chunkBeforeData: new byte[] { 1, 2, 3 }), 0.5f },
        { "data claims more than the file holds", Wav.Build(1000, 1, 8, 250, claimedDataSize: 100_000), 0.25f },
        { "not a RIFF file", "OggS\0\0\0\0\0\0\0\0\0\0"u8.ToArray(), null },
        { "cut inside the header", Wav.Build(8000, 1, 16, 10)[..20], null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_length_comes_from_the_header(string what, byte[] file, float? seconds)
    {
        bool ok = WavFormat.TryGetLength(file, out float length);

        // Assert.True takes a message, so a failure names the case.
        Assert.True(ok == seconds.HasValue, what);
        if (seconds is { } s) Assert.Equal(s, length, 4);
    }
}
