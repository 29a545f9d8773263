using System.Collections.Concurrent;

namespace Talonfall.Content.Campaigns;

/// <summary>The drawings of <c>data/story</c>. Each is painted when it is first shown.</summary>
public static class StoryPictures
{
    private const int Width = 1920, Height = 1080;

    private static readonly ConcurrentDictionary<string, Sprite> Read = [];

    public static void AddToCatalog()
    {
        foreach (var file in DataFiles.List("story", "*.svg"))
            Catalog.Add(file[..^".svg".Length], () => Read.GetOrAdd(file, Load));
    }

    private static Sprite Load(string file) => new(Texture.FromSvg(DataFiles.ReadText(file), Width, Height)) { Name = file };
}
