namespace Engine.Interface;

/// <summary>Is told when the pointer is pressed and released on its object without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
