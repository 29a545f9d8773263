namespace Engine.Interface;

/// <summary>Is told when the pointer is no longer over its object or anything in it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
