using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using K4os.Compression.LZ4;

namespace Engine.Storage;

/// <summary>
/// Generated pictures kept between launches in the data folder's cache, for those that take longer to make than to read.
/// An entry's file is named by a hash of its recipe and of the code that paints it, so another version never reads it, and one
/// that is damaged or cannot be read is made again. Only the most recently used are kept. A run without a data folder keeps none.
/// </summary>
public static class PictureCache
{
    public const string FolderName = "cache";

    public const int EntriesKept = 8;

    private const string Extension = ".pixels", Unfinished = ".part";
    private const uint Magic = 0x31585046;
    private const int HeaderSize = 16, ChunkSize = 1 << 20;

    /// <summary>Where the picture that <paramref name="painter"/>'s code makes from <paramref name="recipe"/> is kept; null for nowhere.</summary>
    /// <param name="name">Tells a person what the file holds.</param>
    public static string? PathOf(string name, Assembly painter, ReadOnlySpan<byte> recipe)
    {
        if (App.Settings.DataFolder is not { } folder)
            return null;

        var hash = new XxHash128();
        hash.Append(painter.ManifestModule.ModuleVersionId.ToByteArray());
        hash.Append(typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        hash.Append(recipe);
        return Path.Combine(folder, FolderName, $"{name}-{Convert.ToHexStringLower(hash.GetCurrentHash())}{Extension}");
    }

    public static bool Contains(string? path) => path is not null && File.Exists(path);

    /// <summary>The kept picture, or one made now and kept.</summary>
    public static Color32[] GetOrMake(string? path, int length, Func<Color32[]> make)
    {
        if (Read(path, length) is { } kept)
            return kept;

        var made = make();
        Write(path, made);
        return made;
    }

    /// <summary>Null when nothing whole of that length is kept there.</summary>
    public static Color32[]? Read(string? path, int length)
    {
        if (!Contains(path))
            return null;

        var pixels = new Color32[length];
        bool whole;
        try
        {
            using var file = new FileStream(path!, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            whole = ReadInto(file, MemoryMarshal.AsBytes(pixels.AsSpan()));
        }
        catch (EndOfStreamException)
        {
            whole = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A kept picture could not be read, and is made again: {failure.Message}");
            return null;
        }

        if (!whole)
        {
            Log.Warning($"A kept picture was damaged, and is made again: {Path.GetFileName(path)}");
            Forget(path!);
            return null;
        }

        // Its time says when it was last used, for choosing what to let go.
        Try(() => File.SetLastWriteTimeUtc(path!, DateTime.UtcNow));
        return pixels;
    }

    /// <summary>Whether it is kept now. A file is only ever seen whole, even by another process of the game.</summary>
    public static bool Write(string? path, Color32[] pixels)
    {
        if (path is null)
            return false;

        var folder = Path.GetDirectoryName(path)!;
        var unfinished = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}{Unfinished}";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(unfinished, FileMode.Create, FileAccess.Write))
                WriteFrom(MemoryMarshal.AsBytes(pixels.AsSpan()), file);
            File.Move(unfinished, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A picture could not be kept: {failure.Message}");
            Try(() => File.Delete(unfinished));
            return false;
        }

        Try(() => LetGoOfOld(folder));
        return true;
    }

    // A header of the magic number, the count of pixels and their hash, then the pixels in chunks, each compressed after its size.
    // Chunks keep the memory that a load needs small.
    private static void WriteFrom(ReadOnlySpan<byte> bytes, Stream file)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], bytes.Length / Unsafe.SizeOf<Color32>());
        BinaryPrimitives.WriteUInt64LittleEndian(header[8..], XxHash3.HashToUInt64(bytes));
        file.Write(header);

        var chunk = ArrayPool<byte>.Shared.Rent(sizeof(int) + LZ4Codec.MaximumOutputSize(ChunkSize));
        try
        {
            for (var offset = 0; offset < bytes.Length; offset += ChunkSize)
            {
                var size = LZ4Codec.Encode(bytes.Slice(offset, Math.Min(ChunkSize, bytes.Length - offset)), chunk.AsSpan(sizeof(int)));
                BinaryPrimitives.WriteInt32LittleEndian(chunk, size);
                file.Write(chunk, 0, sizeof(int) + size);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private static bool ReadInto(Stream file, Span<byte> bytes)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != bytes.Length / Unsafe.SizeOf<Color32>())
            return false;

        var chunk = ArrayPool<byte>.Shared.Rent(LZ4Codec.MaximumOutputSize(ChunkSize));
        Span<byte> sizeField = stackalloc byte[sizeof(int)];
        try
        {
            for (var offset = 0; offset < bytes.Length; offset += ChunkSize)
            {
                file.ReadExactly(sizeField);
                var (size, raw) = (BinaryPrimitives.ReadInt32LittleEndian(sizeField), Math.Min(ChunkSize, bytes.Length - offset));
                if (size <= 0 || size > chunk.Length)
                    return false;

                file.ReadExactly(chunk, 0, size);
                if (LZ4Codec.Decode(chunk.AsSpan(0, size), bytes.Slice(offset, raw)) != raw)
                    return false;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return XxHash3.HashToUInt64(bytes) == BinaryPrimitives.ReadUInt64LittleEndian(header[8..]);
    }

    private static void LetGoOfOld(string folder)
    {
        var (now, files) = (DateTime.UtcNow, new DirectoryInfo(folder).EnumerateFiles().ToList());
        var stale = files.Where(file => file.Extension == Extension).OrderByDescending(file => file.LastWriteTimeUtc).Skip(EntriesKept)
            .Concat(files.Where(file => file.Extension == Unfinished && now - file.LastWriteTimeUtc > TimeSpan.FromHours(1)));
        foreach (var file in stale)
            Forget(file.FullName);
    }

    private static void Forget(string path) => Try(() => File.Delete(path));

    // Another process of the game may be using the same file; whatever it leaves is seen to the next time.
    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
