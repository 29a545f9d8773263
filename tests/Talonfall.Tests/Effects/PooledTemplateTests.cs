/*
 * Compares, for each pooled template, the life of a fresh copy with that of an instance handed out
 * a second time. Life spawns an object and records a line of text for each frame until it ends,
 * and the two lists must be equal. In between, a life is spent on an instance that Meddle has
 * altered, so that anything the pool fails to reset shows up as a difference. Differences are
 * gathered over all templates and reported together.
 */
using System.Text;
using Engine.Particles;
using Keel.Pooling;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Tests.Effects;

/// <summary>Whatever the pool hands out again lives its life as a copy made afresh would: it shows, moves, bursts and ends alike.</summary>
public sealed class PooledTemplateTests
{
    /// <summary>
    /// In seconds of game time; a life that reaches it is cut off and marked as never ending.
    /// </summary>
    private const float LongestLife = 60f;

    [Fact]
    public void Every_pooled_template_handed_out_again_lives_as_a_fresh_copy_would()
    {
        using var game = new GameHost().Boot();
        game.StartMission();
        var pooler = ObjectPooler.Instance!;
        var spawner = game.Spawn(new Spawner());
        List<string> differences = [];

        foreach (var pool in pooler.objectPools)
        {
            var template = pool.original;
            // With the pooler off, the spawn makes a copy of its own that the pool does not count.
            pooler.enabled = false;
            var fresh = Life(game, spawner, template, meddle: false);
            pooler.enabled = true;
            Life(game, spawner, template, meddle: true);
            var again = Life(game, spawner, template, meddle: false);

            // The altered life and the one after it must share a single instance. Two would mean
            // that the first never came back or was not reused, and the comparison would prove
            // nothing.
            if (pool.pool.Count + pool.used.Count != 1)
                differences.Add($"{template.Name}: {pool.pool.Count + pool.used.Count} instances, where one handed out twice was meant");
            else if (!fresh.SequenceEqual(again))
                differences.Add($"{template.Name}, from frame {FirstDifference(fresh, again)}:\n  afresh {Tail(fresh, again)}\n  again  {Tail(again, fresh)}");
        }

        // Guards against an empty or shrunken pool list, with which the loop would find no
        // differences.
        Assert.True(pooler.objectPools.Count >= 15, $"Only {pooler.objectPools.Count} templates are pooled.");
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    /// <summary>
    /// When one list is merely the start of the other, the answer is the shorter length: two frames
    /// against three give 2.
    /// </summary>
    private static int FirstDifference(List<string> one, List<string> other) =>
        Enumerable.Range(0, Math.Min(one.Count, other.Count)).FirstOrDefault(frame => one[frame] != other[frame], Math.Min(one.Count, other.Count));

    private static string Tail(List<string> one, List<string> other) =>
        one.Count == FirstDifference(one, other) ? $"ends after {one.Count} frames" : $"{one[FirstDifference(one, other)]}, {one.Count} frames in all";

    /// <summary>What a player could see of one life, frame by frame, until the object has gone or gone back to its pool.</summary>
    private static List<string> Life(GameHost game, Spawner spawner, SceneObject template, bool meddle)
    {
        // The same random state for each life, so that chance cannot make two lives differ.
        Rng.Shared.State = 7;
        // Rounds start 30 up and head down at a slant; anything else starts just above the ground.
        var (at, turn) = template.Find<BulletBehavior>() is null
            ? (new Vector3(3f, 0.5f, 4f), Quaternion.Identity)
            : (new Vector3(3f, 30f, 4f), Quaternion.Look(Vector3.Down + Vector3.Forward * 0.2f));
        // Templates laid out as UI need a canvas above them; the rest go under the object that
        // holds what a restart clears.
        var parent = template.Transform is RectTransform ? Scenes.Find<Canvas>()!.Transform : game.Data.cleanAfterRestart!.Transform;
        var made = spawner.Instantiate(template, at, turn, parent);
        if (meddle)
            Meddle(made);

        List<string> life = [];
        // A frame of one physics step each, so that every life starts at the same point of the physics clock.
        for (var frame = 0; frame < LongestLife / Time.FixedStep && made.Exists() && made.ActiveInHierarchy && !made.IsDoomed; frame++)
        {
            // Recorded before the step, so the state in which the pool hands the object out is
            // compared too.
            life.Add(Trace(made, at));
            game.Step(frameTime: Time.FixedStep);
        }

        if (made.Exists() && made.ActiveInHierarchy && !made.IsDoomed)
            life.Add("...and it never ended");
        return life;
    }

    /// <summary>What a launcher or a long life changes of an instance, which must not outlive that life.</summary>
    private static void Meddle(SceneObject made)
    {
        if (made.Find<BulletBehavior>() is { } round)
        {
            round.homingOffset += new Vector3(4f, 0f, 4f);
            (round.isHoming, round.moveTowardForward, round.forwardSpeed, round.damage) = (true, true, 3f, 99f);
            // The round is made its own target, a reference that would show by name in the next
            // trace if it were left behind.
            round.target = made;
        }
    }

    private static string Trace(SceneObject made, Vector3 at)
    {
        var life = new StringBuilder();
        // Positions are taken relative to the spawn point and rounded to two decimals, as are
        // scale and alpha, so smaller deviations do not count.
        var moved = made.Transform.Position - at;
        life.Append($"[{moved.X:F2} {moved.Y:F2} {moved.Z:F2} x{made.Transform.LocalScale.X:F2}");
        // Inactive parts are included as well, so a part left switched off shows as a minus
        // instead of vanishing from the trace.
        foreach (var part in made.FindAllInChildren<Component>(includeInactive: true))
        {
            life.Append(part.Enabled && part.Owner.ActiveInHierarchy ? " +" : " -");
            life.Append(part switch
            {
                SpriteRenderer sprite => $"sprite {sprite.Color}",
                CanvasGroup group => $"alpha {group.Alpha:F2}",
                ParticleSystem particles => $"particles {particles.IsPlaying} {particles.IsEmitting}",
                BulletBehavior round => $"round {round.isHoming} {round.homingOffset} {round.forwardSpeed} {round.damage} {round.target?.Name}",
                _ => part.GetType().Name,
            });
        }
        return life.Append(']').ToString();
    }

    private sealed class Spawner : KeelBehavior;
}
