namespace Keel.Variables;

/// <summary>An event field that carries a flag.</summary>
public sealed class BoolEventField : EventField<bool>;

/// <summary>An event field that carries a whole number.</summary>
public sealed class IntEventField : EventField<int>;

/// <summary>An event field that carries a real number.</summary>
public sealed class FloatEventField : EventField<float>;

/// <summary>An event field that carries a text, or no text.</summary>
public sealed class StringEventField : EventField<string?>;

/// <summary>An event field that carries a 2D vector.</summary>
public sealed class Vector2EventField : EventField<Vector2>;

/// <summary>An event field that carries a 3D vector.</summary>
public sealed class Vector3EventField : EventField<Vector3>;

/// <summary>An event field that carries a member of an enumeration.</summary>
public sealed class EnumEventField : EventField<Enum>;

/// <summary>An event field that carries a sprite.</summary>
public sealed class SpriteEventField : EventField<Sprite?>;

/// <summary>An event field that carries a texture.</summary>
public sealed class Texture2DEventField : EventField<Texture?>;

/// <summary>An event that carries a colour.</summary>
public sealed class ColorEventField : EventField<Color>;
