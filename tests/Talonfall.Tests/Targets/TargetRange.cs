/*
 * Redefines each looping level scene before the game boots, so that whichever one loads holds the
 * same ground and targets. The targets are then picked out of the running game by the path of
 * their scene. Start begins the level, Hit and Kill shoot directly at a target, and Remaining and
 * KillLog read the outcome from the game's own counters and events.
 */
using Engine.Navigation;
using Keel.Levels;
using Talonfall.Targets;

namespace Talonfall.Tests.Targets;

/// <summary>The whole game, with every mission replaced by bare ground and the given targets.</summary>
internal sealed class TargetRange : GameHost
{
    /// <summary>Loads the range and waits behind the home screen.</summary>
    /// <param name="targets">By catalogue name.</param>
    public TargetRange(params (string Template, float X, float Z)[] targets)
        : this(() => targets.Select(target => Catalog.Build(target.Template).At(target.X, 0f, target.Z)))
    {
    }

    public TargetRange(SceneRecipe targets)
    {
        // ToList finishes reading the paths before the first Define, so the list of scenes is not
        // enumerated while it is being changed.
        foreach (var path in Scenes.DefinedPaths.Where(path => path.Contains(LevelList.LoopingFolderName)).ToList())
            Scenes.Define(path, () => [Ground(), .. targets()]);
        Boot();
        Step();
        Targets = [.. Game.Instance.shootables.Where(target => target.Owner.Scene!.Path.Contains(LevelList.LoopingFolderName))];
    }

    /// <summary>In the order given.</summary>
    public Shootable[] Targets { get; }

    public int Remaining => Data.targetsRemaining.value;

    public static string[] KillLog => [.. ShootEventManager.GetEvents().Select(scored => scored.description)];

    public static void Hit(Shootable target, float damage, float force = 0f) =>
        target.GetShot(target.Transform.Position + Vector3.Left, force, 7f, damage, null);

    /// <summary>
    /// Each target's health is read just before its own shot, so damage already taken is not dealt
    /// twice.
    /// </summary>
    public static void Kill(params Shootable[] targets) => Array.ForEach(targets, target => Hit(target, target.health));

    public TargetRange Start()
    {
        Game.Manager!.StartLevel();
        Step(2);
        return this;
    }

    private static SceneObject Ground() => new SceneObject("Ground").OnLayer("Ground")
        .With(new BoxCollider { Size = new Vector3(160f, 2f, 160f), Center = Vector3.Down }, new NavigationSurface { WalkerRadius = 1f });
}
