using Talonfall.Cockpit;
using Talonfall.Enemies;
using Talonfall.Tests.Targets;

namespace Talonfall.Tests.Enemies;

public sealed class AirDefenceTests
{
    [Theory]
    [InlineData("automatic-gun", "KilledByFlak")]
    [InlineData("crewed-gun", "KilledByFlak")]
    [InlineData("rocket-soldier", "KilledByRocket")]
    public void An_alerted_threat_is_pointed_at_and_shoots_the_player_down_after_a_fair_while(string threat, string reason)
    {
        using var game = new TargetRange((threat, 20f, 10f)).Start();
        game.Data.enemyManager!.AlertByDistance(new Vector3(20f, 0f, 10f), 10f);

        game.Run(12f);
        Time.Pause(this);
        game.Run(30f);
        Time.Resume(this);
        game.Run(2f);
        Assert.False(game.Data.playerKilled.value);
        Assert.Single(game.Data.GetManager<PointerManager>()!.allShootablePointers);

        game.RunUntil(() => game.Data.playerKilled.value, withinSeconds: 14f);
        Assert.Equal(reason, game.Data.failReason.value);
    }

    [Fact]
    public void Flak_keeps_its_beat_shot_after_shot()
    {
        using var game = new TargetRange(("automatic-gun", 20f, 10f)).Start();
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        (gun.delayBetweenShotUseRange, gun.delayBetweenShot, gun.shotBeforePlayerDamage) = (false, 1f, int.MaxValue);
        game.Data.enemyManager!.AlertByDistance(new Vector3(20f, 0f, 10f), 10f);

        var shots = new List<int>();
        game.RunUntil(() =>
        {
            if (gun.currentShotCount > shots.Count)
                shots.Add(Time.FrameCount);
            return shots.Count == 6;
        });

        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(60, pair.Second - pair.First));
    }

    [Fact]
    public void A_gun_falls_silent_with_its_gunner_and_takes_the_next_one_with_it()
    {
        using var game = new TargetRange(("manned-gun", 20f, 0f), ("rifleman", 0f, 0f), ("rifleman", 0f, 4f), ("truck", -40f, 0f)).Start();
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        game.Data.enemyManager!.AlertByDistance(Vector3.Zero, 6f);
        game.RunUntil(() => gun.isShooting);

        TargetRange.Kill(gun.currentInsurgent!);
        Assert.False(gun.isShooting);

        game.RunUntil(() => gun.isShooting);
        TargetRange.Kill(game.Targets[0]);
        game.Run(25f);
        Assert.Equal((1, false), (game.Remaining, game.Data.playerKilled.value));
        Assert.Empty(Scenes.FindAll<AirDefenceProjectileBehavior>());
    }
}
