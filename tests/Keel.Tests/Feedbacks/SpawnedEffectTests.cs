using Engine.Particles;
using Keel.Levels;
using Keel.Pooling;
using Keel.UI.Views;

namespace Keel.Tests.Feedbacks;

public sealed class SpawnedEffectTests : IDisposable
{
    private readonly FeedbackHost _host = new();
    private readonly SceneObject _target;

    public SpawnedEffectTests() => _target = _host.Spawn(new SceneObject("Truck").At(4f, 0f, 20f));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particles_start_only_once_they_are_placed_and_are_gone_when_they_end(bool pooled)
    {
        var template = Catalog.Add(new SceneObject("puff").Scaled(2f).With(new ParticleSystem { Duration = 0.5f }));
        if (pooled)
            _host.Spawn(new ObjectPooler { objectPools = [new(template.With(new PooledParticles()))] });
        _host.Spawn(new BaseGameManager { Enabled = false });
        _host.Define("Puff: { feedbacks: [{ kind: ParticleEffects, particleTemplate: puff, positionOffset: [0, 1, 0], scaleFactor: 3 }] }");

        _host.Play("Puff", run =>
        {
            Assert.False(Scenes.Find<ParticleSystem>()!.IsPlaying);
            run.SetTarget(_target);
        });
        var puff = Scenes.Find<ParticleSystem>()!;
        Assert.Equal((true, new Vector3(4f, 1f, 20f), 6f), (puff.IsPlaying, puff.Transform.Position, puff.Transform.LocalScale.X));

        _host.Overlap(_target, "Puff", "Puff");
        Assert.Empty(Scenes.FindAll<ParticleSystem>());
        Assert.Equal(pooled, puff.Exists());
        Assert.True(template.Get<ParticleSystem>().PlayOnCreate);
    }

    [Fact]
    public void A_text_grows_rises_fades_and_is_removed()
    {
        _host.Define("""Pop: { feedbacks: [{ kind: TextEffects, prefix: "<", remove: "+,-" }] }""");

        _host.Play("Pop", run => run.SetTarget(_target).SetText("+12-"));
        var text = Scenes.Find<WorldText>()!;
        Assert.Equal(("<12", 0f), (text.Value, text.Transform.LocalScale.X));

        _host.Run(1.5f);
        Assert.Equal((new Vector3(4f, 1f, 20f), 0.1f), (text.Transform.Position, text.Transform.LocalScale.X));
        Assert.InRange(text.Alpha, 0.1f, 0.5f);

        _host.Overlap(_target, "Pop", "Pop");
        Assert.Empty(Scenes.FindAll<Text>(includeInactive: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void Recycled_numbers_add_up_until_the_text_has_gone(float delay)
    {
        _host.Define(FormattableString.Invariant(
            $$"""Hit: { feedbacks: [{ kind: TextEffects, recycleText: true, positionRecycledOffset: [1, 0], delay: {{delay}} }] }"""));

        Assert.Equal([("3", 4f), ("8", 5f), ("10", 6f)], [Hit("3"), Hit("5"), Hit("2")]);
        _host.Run(3f);
        Assert.Equal(("7", 4f), Hit("7"));

        (string, float) Hit(string damage)
        {
            _host.Play("Hit", run => run.SetTarget(_target).SetText(damage));
            _host.Run(0.3f);
            var shown = Assert.Single(Scenes.FindAll<Text>());
            return (shown.Value, shown.Transform.Position.X);
        }
    }

    [Fact]
    public void A_canvas_text_stands_where_the_camera_sees_its_target()
    {
        var canvas = _host.Spawn(new SceneObject("Canvas", new RectTransform()).With(new Canvas(), new CanvasScaler(), new UICanvas()));
        _host.Define("Pop: { feedbacks: [{ kind: TextEffects, spawnInWorld: false, hasMovement: false, positionOffset: [0, 30] }] }");
        _host.Step();

        _host.Play("Pop", run => run.SetTarget(_target));

        var expected = Camera.Main!.WorldToScreen(_target.Transform.Position) + 30f * canvas.Transform.LocalScale.X * Vector3.Up;
        Assert.True(Vector2.Distance(expected.AsVector2(), canvas.FindInChildren<Text>()!.Transform.Position.AsVector2()) < 0.1f);
    }
}
