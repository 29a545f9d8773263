namespace Keel.Characters.Abilities;

/// <summary>Writes how far the character has come, from 0 at the start to 1 at the finish. The variable is never lowered.</summary>
public class BaseProgressionAbility : BaseAbility
{
    public enum AxisType
    {
        X,
        Y,
        Z,
    }

    // The share of the gap to the spline's progress that closes each frame.
    private const float SplineEasing = 0.02f;

    public float levelProgression;
    public KeelFloat? progression;

    private BaseEndingTrigger? _endingTrigger;
    private float _initialPosition;
    private AxisType _axisType;

    protected override void OnCreate()
    {
        base.OnCreate();
        _initialPosition = transform.Position.Z;
        gameData.onLevelStart.BindListener(OnLevelStart);
        progression?.value = 0f;
        if (progression is null && _characterController is { isPlayer: true })
            Log.Info($"No KeelFloat progression set for {Owner}", this);

        _endingTrigger = KeelUtilities.FindLoadedObjectsOfType<BaseEndingTrigger>()
            .MinBy(trigger => Vector3.Distance(trigger.Transform.Position, transform.Position));
        if (_endingTrigger is not null)
            _axisType = LongestAxis(Vector3.Abs(_endingTrigger.Transform.Position - transform.Position));
    }

    protected virtual void OnLevelStart() => _initialPosition = AlongAxis(transform);

    protected override void OnFrame() => SetProgression();

    protected virtual void SetProgression()
    {
        if (!CanExecute() || progression is null)
            return;

        if (gameData.gameInstance.levelSpline.OrNull() is { } spline)
            levelProgression += (spline.GetSplineProgression(transform.Position) - levelProgression) * SplineEasing;
        // A finish where the character started gives no distance to measure by: divided by it, the first step would write infinity.
        else if (_endingTrigger.Exists() && AlongAxis(_endingTrigger.Transform) is var finish && finish != _initialPosition)
            levelProgression = AlongAxis(transform).Remap(_initialPosition, finish, 0f, 1f);

        if (levelProgression > progression.value)
            progression.value = levelProgression;
    }

    private static AxisType LongestAxis(Vector3 gap) =>
        gap.Y > MathF.Max(gap.X, gap.Z) ? AxisType.Y : gap.Z > MathF.Max(gap.X, gap.Y) ? AxisType.Z : AxisType.X;

    private float AlongAxis(Transform thing) => thing.Position[(int)_axisType];
}
