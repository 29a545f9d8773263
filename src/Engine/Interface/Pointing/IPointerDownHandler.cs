namespace Engine.Interface;

/// <summary>Is told when the pointer is pressed on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
