using System.Buffers.Binary;

namespace Dramalight.Engine;

/// <summary>Reads the length of a RIFF/WAVE clip from its header, without decoding it.</summary>
internal static class WavFormat
{
    /// <summary>False for anything that is not a readable WAVE header (the clip's length then comes from the backend).</summary>
    public static bool TryGetLength(ReadOnlySpan<byte> data, out float seconds)
    {
        seconds = 0f;
        if (data.Length < 12 || !IsTag(data, 0, "RIFF") || !IsTag(data, 8, "WAVE")) return false;
        uint byteRate = 0;
        long pos = 12;
        while (pos + 8 <= data.Length)
        {
            int at = (int)pos;
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            int body = at + 8;
            if (IsTag(data, at, "fmt "))
            {
                if (size < 16 || body + 16 > data.Length) return false;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(body + 8, 4));
            }
            else if (IsTag(data, at, "data"))
            {
                if (byteRate == 0) return false;
                // A streamed or cut file may claim more than it holds: count what is there.
                long available = Math.Min(size, data.Length - body);
                seconds = (float)((double)available / byteRate);
                return true;
            }
            pos = body + (long)size + (size & 1);
        }
        return false;
    }

    static bool IsTag(ReadOnlySpan<byte> data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];
}
