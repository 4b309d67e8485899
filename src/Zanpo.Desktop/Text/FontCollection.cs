using System.Buffers.Binary;
using System.Text;

namespace Zanpo.Desktop.Text;

/// <summary>
/// Reads OpenType font collections (.ttc/.otc). raylib reads only single fonts, so one face of a
/// collection is copied out into a standalone font in memory: the face's table directory with
/// its tables laid end to end and their offsets rewritten. Malformed data throws <see cref="InvalidDataException"/>.
/// </summary>
internal static class FontCollection
{
    private const int CollectionTag = 0x74746366; // "ttcf"
    private const int OpenTypeCffTag = 0x4F54544F; // "OTTO"
    private const int NameTableTag = 0x6E616D65; // "name"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadInt32BigEndian(data) == CollectionTag;

    public static int FaceCount(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data)) return 1;
        uint count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0 || 12 + count * 4 > data.Length) throw new InvalidDataException("the font collection's header is cut short");
        return (int)count;
    }

    /// <summary>raylib's file type for a single font: ".otf" for CFF outlines, else ".ttf".</summary>
    public static string FileType(ReadOnlySpan<byte> font) =>
        font.Length >= 4 && BinaryPrimitives.ReadInt32BigEndian(font) == OpenTypeCffTag ? ".otf" : ".ttf";

    /// <summary>The first face whose names mention <paramref name="marker"/> (for example "JP"), else face 0.</summary>
    public static int PreferredFace(ReadOnlySpan<byte> data, string marker)
    {
        int count = FaceCount(data);
        if (count == 1) return 0;
        byte[] utf16 = Encoding.BigEndianUnicode.GetBytes(" " + marker);
        byte[] ascii = Encoding.ASCII.GetBytes(" " + marker);
        for (int face = 0; face < count; face++)
        {
            foreach (var (tag, offset, length) in Tables(data, FaceOffset(data, face)))
            {
                if (tag != NameTableTag) continue;
                var names = data.Slice(offset, length);
                if (names.IndexOf(utf16) >= 0 || names.IndexOf(ascii) >= 0) return face;
            }
        }
        return 0;
    }

    /// <summary>A standalone font holding face <paramref name="face"/> of a collection.</summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> data, int face)
    {
        var output = new byte[FaceSize(data, face)];
        ExtractFace(data, face, output);
        return output;
    }

    /// <summary>The length of the standalone font <see cref="ExtractFace(ReadOnlySpan{byte}, int, Span{byte})"/> writes.</summary>
    public static int FaceSize(ReadOnlySpan<byte> data, int face)
    {
        var tables = Tables(data, FaceOffset(data, face));
        long total = 12 + 16 * tables.Count;
        foreach (var t in tables) total += Align4(t.Length);
        if (total > int.MaxValue) throw new InvalidDataException("the font face is too large");
        return (int)total;
    }

    /// <summary>Writes face <paramref name="face"/> of a collection as a standalone font into <paramref name="output"/>, <see cref="FaceSize"/> bytes long.</summary>
    public static void ExtractFace(ReadOnlySpan<byte> data, int face, Span<byte> output)
    {
        int start = FaceOffset(data, face);
        var tables = Tables(data, start);
        int headerLength = 12 + 16 * tables.Count;
        data.Slice(start, 12).CopyTo(output);
        int write = headerLength;
        for (int i = 0; i < tables.Count; i++)
        {
            var (tag, offset, length) = tables[i];
            var record = data.Slice(start + 12 + 16 * i, 16);
            var outRecord = output.Slice(12 + 16 * i, 16);
            record.CopyTo(outRecord);
            BinaryPrimitives.WriteInt32BigEndian(outRecord[8..], write);
            data.Slice(offset, length).CopyTo(output[write..]);
            write += Align4(length);
        }
    }

    private static int FaceOffset(ReadOnlySpan<byte> data, int face)
    {
        if (!IsCollection(data)) return 0;
        int count = FaceCount(data);
        if (face < 0 || face >= count) throw new InvalidDataException($"the font collection has no face {face}");
        uint offset = BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * face)..]);
        if (offset + 12L > data.Length) throw new InvalidDataException("a face of the font collection lies past its end");
        return (int)offset;
    }

    private static List<(int Tag, int Offset, int Length)> Tables(ReadOnlySpan<byte> data, int start)
    {
        if (start + 12L > data.Length) throw new InvalidDataException("the font's header is cut short");
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        if (start + 12L + 16L * count > data.Length) throw new InvalidDataException("the font's table directory is cut short");
        var tables = new List<(int, int, int)>(count);
        for (int i = 0; i < count; i++)
        {
            var record = data.Slice(start + 12 + 16 * i, 16);
            int tag = BinaryPrimitives.ReadInt32BigEndian(record);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length) throw new InvalidDataException("a font table lies past the end of the file");
            tables.Add((tag, (int)offset, (int)length));
        }
        return tables;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
