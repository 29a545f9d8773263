namespace Talonfall.Data;

/// <summary>The game's shared state, on top of the framework's. Its fields are split over files by topic.</summary>
public partial class GameData : BaseGameData
{
    private static GameData? _instance;

    /// <summary>The aiming point on the ground.</summary>
    public Transform? groundTarget;

    /// <summary>One for each weapon slot.</summary>
    public Color[] weaponColors = new Color[3];

    static GameData() => Statics.OnReset(() => _instance = null);

    /// <inheritdoc cref="BaseGameData.Instance"/>
    public static new GameData? Instance
    {
        get => _instance.OrNull() ?? (_instance = KeelUtilities.FindUnloadedObjectOfType<GameData>());
        set => _instance = value;
    }

    /// <inheritdoc cref="BaseGameData.FastInstance"/>
    public static new GameData? FastInstance => _instance;

    public override void Enable()
    {
        base.Enable();
        Instance = this;
    }
}
