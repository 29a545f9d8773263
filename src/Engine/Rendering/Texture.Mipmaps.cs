namespace Engine.Rendering;

// A driver without a graphics card takes several frames' time to shrink a large texture, so it is done here, on a worker if there is time.
public partial class Texture
{
    private readonly Lock _copying = new();
    private (int Version, List<Texture> Copies)? _preparedCopies;
    private bool _wereCopiesTaken;

    /// <summary>Copies of half the size of the one before, down to one pixel. They are for uploading, and are not kept.</summary>
    public List<Texture> TakeSmallerCopies()
    {
        lock (_copying)
        {
            var copies = _preparedCopies?.Version == Version ? _preparedCopies.Value.Copies : MakeSmallerCopies();
            (_preparedCopies, _wereCopiesTaken) = (null, true);
            return copies;
        }
    }

    private void PrepareSmallerCopies()
    {
        lock (_copying)
        {
            if (!_wereCopiesTaken)
                _preparedCopies ??= (Version, MakeSmallerCopies());
        }
    }

    private List<Texture> MakeSmallerCopies()
    {
        List<Texture> copies = [];
        for (var copy = this; copy.Width > 1 || copy.Height > 1; copies.Add(copy))
            copy = copy.Halved();
        return copies;
    }

    private Texture Halved()
    {
        var half = new Texture(Math.Max(Width / 2, 1), Math.Max(Height / 2, 1));
        var (from, to) = (Pixels, half.Pixels);
        var (right, above) = (Width > 1 ? 1 : 0, Height > 1 ? Width : 0);
        for (int y = 0, i = 0; y < half.Height; y++)
        {
            for (int x = 0, corner = y * 2 * Width; x < half.Width; x++, corner += 2)
            {
                Color32 a = from[corner], b = from[corner + right], c = from[corner + above], d = from[corner + above + right];
                to[i++] = new Color32(Mean(a.R + b.R + c.R + d.R), Mean(a.G + b.G + c.G + d.G), Mean(a.B + b.B + c.B + d.B), Mean(a.A + b.A + c.A + d.A));
            }
        }

        return half;

        static byte Mean(int sumOfFour) => (byte)((sumOfFour + 2) / 4);
    }
}
