/*
 * Compares the character's position with the bounds on each frame and sets the locks of the
 * BaseMoveAbility found at creation; without one it does nothing.
 */
namespace Keel.Characters.Abilities;

/// <summary>Keeps the character within bounds by locking the move ability's directions that lead farther out.</summary>
public class BaseClampMoveAbility : BaseClampAbility
{
    private BaseMoveAbility? _moveAbility;

    protected override void OnCreate()
    {
        base.OnCreate();
        _moveAbility = _characterController?.GetCharacterComponent<BaseMoveAbility>(includeInactive: true);
        if (_moveAbility is null)
            Log.Warning("No BaseMoveAbility found", this);
    }

    protected override void OnFrame()
    {
        if (!CanExecute() || _moveAbility is not { } move)
            return;

        Refresh();
        // Both locks are written each time, so coming back inside frees them. With xMax 3, a
        // position of 3.2 locks right and leaves left open.
        if (xClamp)
            (move.lockRightMovement, move.lockLeftMovement) = (GetPosition(Axis.X) > xMax, GetPosition(Axis.X) < xMin);
        if (zClamp)
            (move.lockFrontMovement, move.lockBackMovement) = (GetPosition(Axis.Z) > zMax, GetPosition(Axis.Z) < zMin);
    }
}
