/*
 * Checks the cache that keeps generated pictures as files in the host's data folder. The tests
 * write a picture through the cache, then read it back, damage its file or crowd it out with
 * others, and look at both the answer and the files on disk. A path comes from a name, an assembly
 * and the bytes of a recipe, so it exists only while a host with a data folder is running. xUnit
 * makes a new instance for each test, which gives each one an empty folder.
 */
using Testing;

namespace Engine.Tests.Storage;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// The casts wrap at 256, so the channels repeat at different paces and a shifted or cut
    /// picture does not compare equal. Pixel 300, for example, is (44, 42, 60, 200).
    /// </summary>
    private static readonly Color32[] Picture = [.. Enumerable.Range(0, 4096).Select(i => new Color32((byte)i, (byte)(i / 7), (byte)(i * 13), 200))];

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_picture_is_made_once_and_read_back_whole_only_for_its_own_recipe()
    {
        using var host = new TestHost(_folder.Settings);
        var (path, other) = (PathOf("grass", 1), PathOf("grass", 2));
        var made = 0;

        var first = PictureCache.GetOrMake(path, Picture.Length, Make);
        var again = PictureCache.GetOrMake(path, Picture.Length, Make);

        Assert.Equal(1, made);
        Assert.Equal(Picture, again);
        Assert.NotSame(first, again);
        Assert.NotEqual(path, other);
        Assert.Null(PictureCache.Read(other, Picture.Length));
        // The path is right and the file is whole here, yet asking for one pixel fewer than were
        // stored must give nothing.
        Assert.Null(PictureCache.Read(path, Picture.Length - 1));

        // Counts its calls and hands out a fresh copy, so the count shows whether the second
        // request came from the file.
        Color32[] Make()
        {
            made++;
            return [.. Picture];
        }
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_kept()
    {
        using var host = new TestHost();

        Assert.Null(PathOf("grass", 1));
        // A null path is what the line above yields, and writing to it reports false instead of
        // throwing.
        Assert.False(PictureCache.Write(null, Picture));
        Assert.Equal(Picture, PictureCache.GetOrMake(null, Picture.Length, () => Picture));
    }

    [Theory]
    [InlineData("a flipped pixel")]
    [InlineData("a cut end")]
    [InlineData("no header")]
    [InlineData("another length")]
    public void A_damaged_picture_is_made_again_and_kept_whole(string damage)
    {
        using var host = new TestHost(_folder.Settings);
        var path = PathOf("grass", 1)!;
        PictureCache.Write(path, Picture);
        var file = File.ReadAllBytes(path);
        // The flipped pixel changes one bit 40 bytes before the end and keeps the file's size. The
        // last case overwrites bytes 4 to 7 and leaves the rest alone.
        File.WriteAllBytes(path, damage switch
        {
            "a flipped pixel" => [.. file[..^40], (byte)(file[^40] ^ 0x10), .. file[^39..]],
            "a cut end" => file[..^1],
            "no header" => file[..10],
            _ => [.. file[..4], 1, 0, 0, 0, .. file[8..]],
        });

        // This read comes first because it is what logs the warning and removes the file; the
        // picture made afterwards then has to be written anew.
        Assert.Null(PictureCache.Read(path, Picture.Length));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("damaged"));
        Assert.False(File.Exists(path));
        Assert.Equal(Picture, PictureCache.GetOrMake(path, Picture.Length, () => [.. Picture]));
        Assert.Equal(Picture, PictureCache.Read(path, Picture.Length));
    }

    [Fact]
    public void Only_the_most_recently_used_are_kept()
    {
        using var host = new TestHost(_folder.Settings);
        var paths = Enumerable.Range(0, PictureCache.EntriesKept + 2).Select(recipe => PathOf("grass", recipe)!).ToList();
        for (var i = 0; i < paths.Count; i++)
        {
            PictureCache.Write(paths[i], Picture);
            // Spreads the files an hour apart, the oldest first, since files written in quick
            // succession could share a time. The last of them ends up one hour old.
            File.SetLastWriteTimeUtc(paths[i], DateTime.UtcNow.AddHours(i - paths.Count));
            if (i == 0)
                PictureCache.Read(paths[0], Picture.Length);
        }

        // Two files too many were written. The first was read just after it was dated, which
        // counts as use, so the second and third go in its place.
        Assert.Equal([true, false, false, .. Enumerable.Repeat(true, PictureCache.EntriesKept - 1)], paths.Select(File.Exists));
    }

    private static string? PathOf(string name, int recipe) => PictureCache.PathOf(name, typeof(PictureCacheTests).Assembly, BitConverter.GetBytes(recipe));
}
