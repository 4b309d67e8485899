using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Zanpo.Desktop.Text;

/// <summary>
/// A font file's bytes for raylib, held only while an atlas is built: the file is mapped, and
/// from a collection the chosen face is copied out into native memory freed on Dispose. A CJK
/// font is some 20 MB; kept on the managed heap between builds it would be a tenth of the game's memory.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly MemoryMappedFile map;
    private readonly MemoryMappedViewAccessor view;
    private readonly byte* extracted;

    private FontFace(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data, int length, byte* extracted, int face)
    {
        this.map = map;
        this.view = view;
        Data = data;
        Length = length;
        this.extracted = extracted;
        Face = face;
    }

    public byte* Data { get; }
    public int Length { get; }

    /// <summary>The face taken from a collection, or -1 for a single font.</summary>
    public int Face { get; }

    public ReadOnlySpan<byte> Bytes => new(Data, Length);

    /// <summary>Opens a font file; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot be read.</summary>
    public static FontFace Open(string path, string preferredMarker)
    {
        long size = new FileInfo(path).Length;
        if (size == 0 || size > int.MaxValue) throw new InvalidDataException("the font file is empty or too large");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* start = null;
        byte* extracted = null;
        try
        {
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            var file = new ReadOnlySpan<byte>(start + view.PointerOffset, (int)size);
            if (!FontCollection.IsCollection(file)) return new FontFace(map, view, start + view.PointerOffset, (int)size, null, -1);
            int face = FontCollection.PreferredFace(file, preferredMarker);
            int length = FontCollection.FaceSize(file, face);
            extracted = (byte*)NativeMemory.Alloc((nuint)length);
            FontCollection.ExtractFace(file, face, new Span<byte>(extracted, length));
            return new FontFace(map, view, extracted, length, extracted, face);
        }
        catch
        {
            if (extracted != null) NativeMemory.Free(extracted);
            if (start != null) view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            map.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (extracted != null) NativeMemory.Free(extracted);
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }
}
