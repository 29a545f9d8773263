/*
 * Sets out a leader whose inputs come from ArrowKeys, and twelve walkers whose CrowdInputs take
 * the leader's character controller as their target, which is why the leader is made first and
 * kept.
 */
using Keel.Crowds;

namespace Workbench.Sandboxes;

/// <summary>A leader that the arrow keys steer, and a dozen followers that gather in a circle behind it.</summary>
public static class CrowdSandbox
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Clock").With(new PlayClock());
        yield return Stage.Camera(new Vector3(3f, 22f, -11f), new Vector3(60f, 0f, 0f));
        yield return Stage.Sun();
        yield return Stage.Floor(120f, Stage.Sand);
        var leader = Stage.Walker("Leader", Vector3.Zero, Stage.Brass, new ArrowKeys());
        yield return leader;
        for (var i = 0; i < 12; i++)
        {
            // Spreads them over an oval centred 4 behind the leader: number 0 starts at (10, -4),
            // and number 3, a quarter turn on, at (0, 4).
            var angle = i / 12f * MathF.Tau;
            yield return Stage.Walker($"Follower {i}", new Vector3(MathF.Cos(angle) * 10f, 0f, MathF.Sin(angle) * 8f - 4f), Stage.Teal,
                new CrowdInputs { targetType = CrowdInputs.TargetType.Custom, customTarget = leader.Get<Keel.Characters.CharacterController>() });
        }

        yield return Stage.Caption("The arrow keys steer the leader; the crowd gathers in its circle behind it");
    }
}
