/*
 * Follows the screen pointers through a mission: the one smart pointer that leads back to the
 * nearest target, and those spawned for a given target. Each test changes the aim, the targets or
 * the level's state, then runs the game long enough for the pointers to appear or go. A level's
 * end, by failure or by leaving for home, must clear them.
 */
using Talonfall.Cockpit;
using Talonfall.Targets;

namespace Talonfall.Tests.Cockpit;

public sealed class PointerTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot().StartMission();

    private static PointerManager Pointers => Scenes.Find<PointerManager>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_smart_pointer_shows_the_way_back_to_the_nearest_target_until_the_level_ends()
    {
        var pointer = Pointers.smartPointer;
        // The aim is placed in a far corner directly, without the stick, to leave the targets
        // behind.
        Scenes.Find<AimRotate>()!.realPosition = new Vector3(60f, 0f, -60f);
        _game.Run(2f);

        var nearest = _game.Data.enemyManager!.GetClosestTarget(_game.Data.groundTarget!.Position)!;
        Assert.Equal(nearest.Owner, pointer.customTarget);
        Assert.Equal(1f, pointer.Transform.LocalScale.X, 0.01f);
        Assert.True(Screen.SafeArea.Contains(PointerDriver.CenterOf(pointer)));

        Game.Manager!.LevelFail();
        _game.Run(1f);
        Assert.False(pointer.Owner.ActiveSelf);
    }

    [Fact]
    public void The_smart_pointer_hides_while_no_soldier_or_vehicle_stands_and_comes_back_with_one()
    {
        var pointer = Pointers.smartPointer;
        // Compares exact types, so targets of a derived type are left standing and must not bring
        // the pointer up.
        var movers = Game.Instance.shootables.FindAll(target => target.GetType() == typeof(VehicleBehavior) || target.GetType() == typeof(InsurgentBehavior));
        _game.Run(1.5f);
        Assert.True(pointer.Owner.ActiveSelf);

        movers.ForEach(target => target.Owner.SetActive(false));
        _game.Run(1.5f);
        Assert.False(pointer.Owner.ActiveSelf);

        movers[0].Owner.SetActive(true);
        _game.Run(1.5f);
        Assert.Equal((true, movers[0].Owner), (pointer.Owner.ActiveSelf, pointer.customTarget));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_target_has_one_pointer_and_none_outlasts_the_level(bool leftByHome)
    {
        var target = Scenes.Find<Shootable>()!;
        Pointers.SpawnPointerForTarget(target);
        Pointers.SpawnPointerForTarget(target);
        Pointers.SpawnPointerForSceneObject(target.Owner);
        // Three calls leave two pointers beside the smart one, so the repeated call for the same
        // target adds none.
        Assert.Equal(3, Pointers.Transform.ChildCount);

        if (leftByHome)
            Game.Manager!.Home();
        else
            Game.Manager!.LevelFail();
        _game.Run(0.5f);

        // The smart pointer itself must survive as the only child, since later levels use it
        // again.
        Assert.Equal(Pointers.smartPointer.Transform, Assert.Single(Pointers.Transform.Children));
        Assert.Empty(Pointers.allShootablePointers);
    }
}
