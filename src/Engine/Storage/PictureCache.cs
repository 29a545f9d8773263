using System.Buffers.Binary;
using System.IO.Hashing;
using System.Reflection;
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
    private const int HeaderSize = 16;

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
        byte[] file;
        try
        {
            if (!Contains(path))
                return null;
            file = File.ReadAllBytes(path!);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A kept picture could not be read, and is made again: {failure.Message}");
            return null;
        }

        var pixels = file.Length >= HeaderSize && BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic
            && BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)) == length ? new Color32[length] : null;
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        if (pixels is null || LZ4Codec.Decode(file.AsSpan(HeaderSize), bytes) != bytes.Length
            || XxHash3.HashToUInt64(bytes) != BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(8)))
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

        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        var file = new byte[HeaderSize + LZ4Codec.MaximumOutputSize(bytes.Length)];
        BinaryPrimitives.WriteUInt32LittleEndian(file, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), pixels.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(8), XxHash3.HashToUInt64(bytes));
        var size = HeaderSize + LZ4Codec.Encode(bytes, file.AsSpan(HeaderSize));

        var folder = Path.GetDirectoryName(path)!;
        var unfinished = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}{Unfinished}";
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(unfinished, file.AsSpan(0, size));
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
