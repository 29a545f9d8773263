using System.Diagnostics.CodeAnalysis;

namespace Keel.Variables;

// Each kind converts to its value, and a missing variable converts to the type's zero.

/// <summary>An observable flag.</summary>
public class KeelBool : KeelPlainVar<bool>
{
    public static implicit operator bool(KeelBool? variable) => variable.Exists() && variable.value;
}

/// <summary>An observable text; it starts empty.</summary>
public class KeelString : KeelPlainVar<string>
{
    public KeelString() => defaultValue = "";

    [return: NotNullIfNotNull(nameof(variable))]
    public static implicit operator string?(KeelString? variable) => variable.OrNull()?.value;
}

/// <summary>An observable whole number.</summary>
public class KeelInt : KeelPlainVar<int>
{
    /// <summary>A saved value outside these bounds is damage, and gives way to the default.</summary>
    public int least = int.MinValue, most = int.MaxValue;

    public static implicit operator int(KeelInt? variable) => variable.Exists() ? variable.value : default;

    public override void FetchSavedValue() => _savedValue.value = SaveStore.Load(SaveKey, _savedValue.value, saved => saved >= least && saved <= most);
}

/// <summary>An observable real number.</summary>
public class KeelFloat : KeelPlainVar<float>
{
    public static implicit operator float(KeelFloat? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable 2D vector.</summary>
public class KeelVector2 : KeelPlainVar<Vector2>
{
    public static implicit operator Vector2(KeelVector2? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable 3D vector.</summary>
public class KeelVector3 : KeelPlainVar<Vector3>
{
    public static implicit operator Vector3(KeelVector3? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable game state.</summary>
public class KeelGameState : KeelPlainVar<GameState>
{
    public static implicit operator GameState(KeelGameState? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable level state.</summary>
public class KeelLevelState : KeelPlainVar<LevelState>
{
    public static implicit operator LevelState(KeelLevelState? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable reference to a scene object.</summary>
public class KeelSceneObject : KeelVar<SceneObject?>
{
    public static implicit operator SceneObject?(KeelSceneObject? variable) => variable.Exists() ? variable.value : default;
}

/// <summary>An observable set of layers, saved as its bits.</summary>
public class KeelLayerMask : KeelVar<LayerMask>
{
    public static implicit operator LayerMask(KeelLayerMask? variable) => variable.Exists() ? variable.value : default;

    public override void Save() => SaveStore.Save(SaveKey, _runtimeValue.Bits);

    public override void FetchSavedValue() => _savedValue.value = new LayerMask(SaveStore.Load(SaveKey, _savedValue.value.Bits));
}

/// <summary>An observable reference to a sprite.</summary>
public class KeelSprite : KeelVar<Sprite?>
{
    public static implicit operator Sprite?(KeelSprite? variable) => variable.OrNull()?.value;
}

/// <summary>An observable reference to a texture.</summary>
public class KeelTexture2D : KeelVar<Texture?>
{
    public static implicit operator Texture?(KeelTexture2D? variable) => variable.OrNull()?.value;
}
