namespace Keel.Characters.Inputs;

/// <summary>Steers the character above it by writing that character's input record. Without one it disables itself.</summary>
public abstract class BaseInputs : Component
{
    public enum Axis
    {
        X,
        Y,
        Z,
        None,
    }

    public CharacterController? CharacterController { get; private set; }

    public Vector3 Direction => Record?.direction ?? default;

    public bool TouchDown => Record?.touchDown ?? false;

    protected static BaseGameData gameData => BaseGameData.Instance!;

    protected static BaseGameInstance gameInstance => gameData.gameInstance;

    protected BaseInputsData? Record => CharacterController?.Inputs;

    /// <summary>Lays a screen vector's x and y on two world axes; on the same axis, y wins.</summary>
    protected static Vector3 OnAxes(Vector2 input, Axis xAxis, Axis yAxis)
    {
        var direction = Vector4.Zero;
        direction[(int)xAxis] = input.X;
        direction[(int)yAxis] = input.Y;
        return direction.AsVector3();
    }

    protected override void OnCreate()
    {
        CharacterController = FindInParents<CharacterController>();
        if (CharacterController is not null)
            return;

        Log.Warning("No CharacterController found", this);
        Enabled = false;
    }
}
