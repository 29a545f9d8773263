using Workbench.Sandboxes;

namespace Workbench.Shots;

/// <summary>Pictures each sandbox at the moments that show its part at work.</summary>
public static class SandboxTour
{
    public static void Run(Album album)
    {
        foreach (var (name, (_, show)) in Sandboxes.Sandboxes.All)
        {
            album.Play(game =>
            {
                Sandboxes.Sandboxes.Open(name);
                show(game, moment => album.Take(moment.Length == 0 ? $"sandboxes/{name}" : $"sandboxes/{name}-{moment}"));
            });
        }
    }
}
