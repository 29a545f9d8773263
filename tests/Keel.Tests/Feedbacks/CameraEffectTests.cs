using Keel.Cameras;

namespace Keel.Tests.Feedbacks;

public sealed class CameraEffectTests : IDisposable
{
    private readonly FeedbackHost _host = new();
    private readonly Camera _lens;

    public CameraEffectTests()
    {
        _host.Spawn(CameraRecipes.VirtualCamera("Play", new BaseVirtualCamera(), 10f, 40f).As(out BaseVirtualCamera camera));
        _host.Rig.SetActiveCamera(camera);
        _host.Run(2f);
        _lens = camera.Camera!;
        _host.Define("""
            Kick: { feedbacks: [{ kind: FOV, isRelative: true }] }
            Squeeze: { feedbacks: [{ kind: FOV, FOV: 10, localSettings: { instantStart: false, hasDuration: true } }] }
            Shake: { feedbacks: [{ kind: Screenshake }] }
            Punch: { feedbacks: [{ kind: Screenshake, shakeType: Punch, duration: 0.3 }] }
            """);
    }

    private float Displacement => _host.Rig.Shake!.LocalPosition.Length();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlapping_kicks_come_back_to_the_players_zoom()
    {
        foreach (var zoom in (float[])[40f, 25f])
        {
            _lens.FieldOfView = zoom;
            _host.Play("Kick");
            Assert.Equal(zoom + 10f, _lens.FieldOfView);

            _host.Overlap(target: null, "Squeeze", "Kick", "Kick", "Squeeze");
            Assert.Equal(zoom, _lens.FieldOfView);
        }
    }

    [Fact]
    public void Overlapping_shakes_leave_the_muzzle_where_it_was()
    {
        _host.Play("Shake");
        _host.Run(0.1f);
        _host.Play("Punch");
        _host.Run(0.1f);
        Assert.True(Displacement > 0.1f);

        _host.Overlap(target: null, "Shake", "Shake", "Punch", "Shake");
        Assert.Equal(0f, Displacement);
    }

    [Fact]
    public void The_setting_switches_shakes_off()
    {
        _host.Data.screenshakeEnabled.value = false;

        _host.Play("Shake");
        _host.Run(0.1f);

        Assert.Equal(0f, Displacement);
    }
}
