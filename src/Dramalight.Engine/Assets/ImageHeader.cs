/*
 * Finds the pixel size of a PNG or JPEG from its leading bytes. TryReadSize reads a PNG's size at
 * fixed offsets and hands data with a JPEG start to TryReadJpeg, which steps from segment to
 * segment until one holds the size; anything else gives false.
 */
using System.Buffers.Binary;

namespace Dramalight.Engine;

/// <summary>Reads an image's size from its header (PNG IHDR, JPEG start-of-frame) without decoding it.</summary>
internal static class ImageHeader
{
    static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        // 24 bytes cover the signature (8), the chunk length and type (4 each), then width and
        // height (4 each).
        if (data.Length >= 24 && data[..8].SequenceEqual(PngSignature) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            width = BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4));
            height = BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4));
            return width > 0 && height > 0;
        }
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8) return TryReadJpeg(data, out width, out height);
        return false;
    }

    static bool TryReadJpeg(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        int i = 2;
        while (i + 4 <= data.Length)
        {
            if (data[i] != 0xFF) return false;
            byte marker = data[i + 1];
            // A marker may be preceded by extra 0xFF fill bytes, so only one byte is passed over.
            if (marker == 0xFF) { i++; continue; }
            // These markers stand alone, with no length field to read.
            if (marker == 0xD8 || marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7)) { i += 2; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 2, 2));
            if (length < 2) return false;
            // C4, C8 and CC lie within the frame range but don't start a frame.
            bool startOfFrame = marker >= 0xC0 && marker <= 0xCF && marker != 0xC4 && marker != 0xC8 && marker != 0xCC;
            if (startOfFrame)
            {
                if (i + 9 > data.Length) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(i + 7, 2));
                return width > 0 && height > 0;
            }
            // The length counts its own two bytes but not the marker: a length of 16 moves 18
            // bytes on.
            i += 2 + length;
        }
        return false;
    }
}
