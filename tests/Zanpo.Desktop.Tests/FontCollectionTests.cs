/*
 * Checks that FontCollection recognises a collection, picks a face by a marker in its name and
 * cuts that face out as a font of its own. Face and Collection assemble the input bytes in memory,
 * so the tests need no font installed. ReadTables then parses the extracted font independently of
 * the code under test, and the tables found are compared with those put in.
 */
using System.Buffers.Binary;
using System.Text;
using Zanpo.Desktop.Text;

namespace Zanpo.Desktop.Tests;

/// <summary>Faces read out of a font collection built here from made-up tables.</summary>
public class FontCollectionTests
{
    [Fact]
    public void A_face_comes_out_as_a_standalone_font_with_its_own_tables()
    {
        // The two faces share their table tags but not their contents, so tables taken from the
        // wrong face would show up below.
        var data = Collection(
            Face("OTTO", ("name", Utf16(" Noto Sans CJK KR")), ("CFF ", [1, 2, 3, 4, 5])),
            Face("OTTO", ("name", Utf16(" Noto Sans CJK JP")), ("CFF ", [9, 8, 7])));

        Assert.True(FontCollection.IsCollection(data));
        Assert.Equal(2, FontCollection.FaceCount(data));
        Assert.Equal(1, FontCollection.PreferredFace(data, "JP"));

        var font = FontCollection.ExtractFace(data, 1);
        Assert.False(FontCollection.IsCollection(font));
        Assert.Equal(".otf", FontCollection.FileType(font));
        var tables = ReadTables(font);
        Assert.Equal(Utf16(" Noto Sans CJK JP"), tables["name"]);
        Assert.Equal(new byte[] { 9, 8, 7 }, tables["CFF "]);
    }

    [Fact]
    public void Without_the_marker_the_first_face_is_taken()
    {
        // Neither name holds "JP", so the choice falls back to face 0. This version tag is the
        // TrueType one, 00 01 00 00, hence .ttf where "OTTO" gives .otf.
        var data = Collection(Face("\0\u0001\0\0", ("name", Utf16(" Some Font"))), Face("\0\u0001\0\0", ("name", Utf16(" Other"))));
        Assert.Equal(0, FontCollection.PreferredFace(data, "JP"));
        Assert.Equal(".ttf", FontCollection.FileType(FontCollection.ExtractFace(data, 0)));
    }

    /// <summary>
    /// With one face of two tables the header ends at byte 16, the directory at 16 + 12 + 2 * 16 =
    /// 60. The cuts therefore fall just after the directory's version tag (20), inside the first
    /// table record (40), and where the table data would begin (60).
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(60)]
    public void A_cut_short_collection_is_reported_not_read_past_its_end(int keep)
    {
        var whole = Collection(Face("OTTO", ("name", Utf16(" Noto Sans CJK JP")), ("CFF ", new byte[64])));
        var cut = whole.AsSpan(0, keep).ToArray();
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFace(cut, 0));
    }

    private static byte[] Utf16(string s) => Encoding.BigEndianUnicode.GetBytes(s);

    private static (string Version, (string Tag, byte[] Data)[] Tables) Face(string version, params (string, byte[])[] tables) => (version, tables);

    /// <summary>A collection header, then each face's directory, then all tables, at absolute offsets.</summary>
    private static byte[] Collection(params (string Version, (string Tag, byte[] Data)[] Tables)[] faces)
    {
        // Twelve fixed bytes, then a 4-byte directory offset for each face. Directory sizes depend
        // only on table counts, so the first pass can place them all before any table is laid
        // down: two faces of two tables put them at 20 and 64.
        int header = 12 + 4 * faces.Length;
        var directoryOffsets = new List<int>();
        int at = header;
        foreach (var f in faces)
        {
            directoryOffsets.Add(at);
            at += 12 + 16 * f.Tables.Length;
        }
        // Zeros hold the place of the header and directories, so bytes.Count is already the
        // absolute offset of the next table.
        var bytes = new List<byte>(new byte[at]);
        var tableOffsets = new List<List<int>>();
        foreach (var f in faces)
        {
            var offsets = new List<int>();
            foreach (var (_, d) in f.Tables)
            {
                offsets.Add(bytes.Count);
                // Padding keeps the next table on a 4-byte boundary; 5 bytes of data take up 8.
                // The record still gets the unpadded length.
                bytes.AddRange(d);
                while (bytes.Count % 4 != 0) bytes.Add(0);
            }
            tableOffsets.Add(offsets);
        }
        var buffer = bytes.ToArray();
        Encoding.ASCII.GetBytes("ttcf").CopyTo(buffer, 0);
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(8), (uint)faces.Length);
        for (int i = 0; i < faces.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(12 + 4 * i), (uint)directoryOffsets[i]);
            var dir = buffer.AsSpan(directoryOffsets[i]);
            Encoding.Latin1.GetBytes(faces[i].Version).CopyTo(dir);
            // The table count sits at byte 4 and the records start at byte 12; the search fields
            // between them stay zero.
            BinaryPrimitives.WriteUInt16BigEndian(dir[4..], (ushort)faces[i].Tables.Length);
            for (int t = 0; t < faces[i].Tables.Length; t++)
            {
                // A record is tag, checksum, offset and length, 4 bytes each. The checksum is left
                // zero.
                var record = dir.Slice(12 + 16 * t);
                Encoding.ASCII.GetBytes(faces[i].Tables[t].Tag).CopyTo(record);
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)tableOffsets[i][t]);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)faces[i].Tables[t].Data.Length);
            }
        }
        return buffer;
    }

    /// <summary>
    /// Reads a single font, whose directory starts at byte 0, and takes offsets from the start of
    /// that font. Offsets still counted from the start of the collection would give wrong bytes or
    /// run past the end.
    /// </summary>
    private static Dictionary<string, byte[]> ReadTables(byte[] font)
    {
        var result = new Dictionary<string, byte[]>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < count; t++)
        {
            var record = font.AsSpan(12 + 16 * t, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.True(offset % 4 == 0, "tables start on 4-byte boundaries");
            result[Encoding.ASCII.GetString(record[..4])] = font.AsSpan(offset, length).ToArray();
        }
        return result;
    }
}
