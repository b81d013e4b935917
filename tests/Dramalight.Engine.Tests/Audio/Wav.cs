/*
 * Writes a PCM WAV in memory, chunk by chunk, with zero bytes as samples. Build has options for an
 * extra chunk before the data and for a data size that differs from what is written, while Clip
 * wraps the simplest layout in an AudioClip.
 */
using System.Buffers.Binary;
using System.Text;

namespace Dramalight.Engine.Tests.Audio;

/// <summary>Builds small WAV files for the tests.</summary>
static class Wav
{
    public static byte[] Build(int sampleRate, int channels, int bits, int frames, byte[]? chunkBeforeData = null, int? claimedDataSize = null)
    {
        // Bytes per frame over all channels: 2 channels of 16 bits give 4.
        int blockAlign = channels * bits / 8;
        int dataSize = frames * blockAlign;
        var ms = new MemoryStream();
        void Tag(string t) => ms.Write(Encoding.ASCII.GetBytes(t));
        void U32(uint v) { Span<byte> b = stackalloc byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); ms.Write(b); }
        void U16(ushort v) { Span<byte> b = stackalloc byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); ms.Write(b); }
        Tag("RIFF"); U32(0); Tag("WAVE");
        Tag("fmt "); U32(16); U16(1); U16((ushort)channels); U32((uint)sampleRate);
        U32((uint)(sampleRate * blockAlign)); U16((ushort)blockAlign); U16((ushort)bits);
        if (chunkBeforeData != null)
        {
            Tag("LIST"); U32((uint)chunkBeforeData.Length); ms.Write(chunkBeforeData);
            // RIFF chunks start on even offsets; the pad byte isn't counted in the chunk's size,
            // so 3 bytes are stated but 4 written.
            if (chunkBeforeData.Length % 2 == 1) ms.WriteByte(0);
        }
        // A claimed size changes only the header; the bytes written still follow from frames.
        Tag("data"); U32((uint)(claimedDataSize ?? dataSize)); ms.Write(new byte[dataSize]);
        return ms.ToArray();
    }

    /// <summary>A clip of exactly <paramref name="seconds"/> (8-bit mono at 1000 Hz: one byte a millisecond).</summary>
    public static AudioClip Clip(float seconds, string name = "clip") =>
        new(name, Build(1000, 1, 8, (int)MathF.Round(seconds * 1000)));
}
