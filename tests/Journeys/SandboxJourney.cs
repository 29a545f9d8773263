using Keel.Carvable;
using Workbench.Sandboxes;

namespace Journeys;

/// <summary>The sandboxes that invite a hand answer it, as the workbench opens them.</summary>
public sealed class SandboxJourney
{
    [Fact]
    public void A_mouse_drag_over_the_carving_sandbox_digs_along_its_way()
    {
        using var game = new Driver(new AppSettings { Seed = 1 });
        Sandboxes.Open("carving");
        game.Run(0.5f);
        var area = Scenes.Find<CarvableArea>()!;

        // Low on the slab, under the swinging disc and right of the box brush, where nothing but the mouse digs.
        Vector2[] way = [.. Enumerable.Range(0, 9).Select(step => new Vector2(1f + step * 0.5f, -3f))];
        Input.MoveMouse(OnScreen(way[0]));
        Input.Press(Key.MouseLeft);
        foreach (var point in way)
        {
            Input.MoveMouse(OnScreen(point));
            game.Step();
        }

        Input.Release(Key.MouseLeft);
        game.Run(0.1f);

        Assert.All(way, point => Assert.Equal(0, MaskAt(area, point).A));
        Assert.Equal(255, MaskAt(area, new Vector2(3f, -2f)).A);
        Assert.Empty(game.Errors);
    }

    private static Vector2 OnScreen(Vector2 onSlab) => Camera.Main!.WorldToScreen(new Vector3(onSlab, 0f)).xy();

    private static Color32 MaskAt(CarvableArea area, Vector2 world)
    {
        var mask = area.Mask!;
        var local = (world - area.Transform.Position.xy()) / new Vector2(area.width, area.height);
        return mask[(int)(local.X * mask.Width), (int)(local.Y * mask.Height)];
    }
}
