namespace Engine.Interface;

/// <summary>What a rect asks of a layout along one axis. Spare room is shared out in proportion to <c>Flexible</c>.</summary>
public readonly record struct SizeWish(float Min, float Preferred, float Flexible = 0f);
