using Keel.Debugging;

namespace Talonfall.Targets;

// Driving or marching ahead, alone or in a column.
public partial class Shootable
{
    public bool isMoving;

    /// <summary>Metres per second.</summary>
    public float movingSpeed;

    /// <summary>Degrees per second about the vertical.</summary>
    public float angularVelocity;

    public EventField onStopMoving = new();

    /// <summary>Moves only while <see cref="followOtherTarget"/> does, and never starts again.</summary>
    public bool followOtherShootable;

    public Shootable? followOtherTarget;

    public bool FollowTargetCanMove() => followOtherShootable && followOtherTarget.Exists() && followOtherTarget.isMoving;

    protected override void OnFrame()
    {
        if (followOtherShootable && followOtherTarget.Exists())
        {
            isMoving = FollowTargetCanMove();
            if (!isMoving)
                movingSpeed = 0f;
        }

        if (isMoving && !dead && gameData.IsPlaying)
        {
            Transform.SetPose(
                Transform.Position + Transform.Forward * (movingSpeed * Time.Delta),
                Quaternion.AngleAxis(angularVelocity * Time.Delta, Vector3.Up) * Transform.Rotation);
        }

        if (KeelDebug.IsEnable)
            DrawForDebugging();
    }

    private static readonly Color FriendlyColliderColor = new(0.25f, 0.82f, 0.79f, 1f);
    private static readonly Color HostileColliderColor = new(1f, 0.3f, 0.24f, 1f);

    /// <summary>What a tester sees of a target with debug drawing on: what can be hit of it, teal on friends and red on foes.</summary>
    private void DrawForDebugging()
    {
        if (!dead)
            KeelDebug.DrawObjectColliders(Owner, isFriendly ? FriendlyColliderColor : HostileColliderColor);

        // A mover that was given no speed stands still, which a designer would not see without this.
        if (isMoving && movingSpeed == 0f)
            KeelDebug.DrawWorldText(Transform.Position, "No Moving Speed", Color.Red, 10f);
    }
}
