using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Talonfall.Content.Screens.Kit;

/// <summary>The SVG files as sprites: white icons to tint in <c>data/icons</c>, and our own coloured art in <c>data/art</c>.</summary>
public static partial class Pictures
{
    /// <summary>The size of the copy for the level. The interface draws from the original.</summary>
    private const float LongestSide = 240f;

    private static readonly string[] Folders = ["icons", "art", "flags"];
    private static readonly ConcurrentDictionary<string, Sprite> Read = [];

    private static Dictionary<string, string> Files => field ??=
        Folders.SelectMany(folder => DataFiles.List(folder, "*.svg")).ToDictionary(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>The picture in the file of this name, in either folder.</summary>
    public static Sprite Get(string name) => Read.GetOrAdd(name, Load);

    /// <summary>Lets data files name them, as "icons/home" or "art/howitzer".</summary>
    public static void AddToCatalog()
    {
        foreach (var (name, file) in Files)
            Catalog.Add(file[..^".svg".Length], () => Get(name));
    }

    private static Sprite Load(string name)
    {
        var document =
            DataFiles.ReadText(Files.GetValueOrDefault(name) ?? throw new KeyNotFoundException(Spelling.Unknown("picture", name, Files.Keys)));
        var box = ViewBox().Match(document).Groups;
        var size = new Vector2(float.Parse(box[1].Value, CultureInfo.InvariantCulture), float.Parse(box[2].Value, CultureInfo.InvariantCulture));
        size = Vector2.Round(size * LongestSide / MathF.Max(size.X, size.Y));
        var texture = Texture.FromSvg(document, (int)size.X, (int)size.Y);
        texture.Mipmaps = true;
        return new Sprite(texture) { Name = name };
    }

    [GeneratedRegex("""viewBox="\S+ \S+ (\S+) ([^"]+)""")]
    private static partial Regex ViewBox();
}
