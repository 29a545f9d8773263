namespace Talonfall.Weapons.Projectiles;

/// <summary>
/// Draws a projectile as if it came from a barrel beside the camera. The shot itself flies down the line of sight, where it would
/// fill the screen at first and then hide behind the crosshair.
/// </summary>
public sealed class ConvergingVisual : GameBehavior
{
    /// <summary>The barrel's place, in metres to the right of the camera and above it for each metre to the aim point.</summary>
    public Vector2 barrel;

    private Vector3 _origin;
    private Vector3 _sideways;
    private float _range;

    /// <summary>Closes what is left of the gap, for a shot that has landed short of the aim point.</summary>
    public void Arrive()
    {
        Enabled = false;
        Transform.LocalPosition = Vector3.Zero;
    }

    // Each time the shot is fired, which for a pooled one is more than once.
    protected override void OnActivate()
    {
        _origin = Transform.Parent!.Position;
        _sideways = gameData.mainCamera!.Transform.TransformDirection(new Vector3(barrel, 0f));
        _range = Vector3.Distance(_origin, gameData.groundTarget?.Position ?? _origin);
        OnFrame();
    }

    protected override void OnFrame()
    {
        var shot = Transform.Parent!.Position;
        Transform.Position = shot + _sideways * MathF.Max(_range - Vector3.Distance(_origin, shot), 0f);
    }
}
