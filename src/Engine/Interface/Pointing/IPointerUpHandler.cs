namespace Engine.Interface;

/// <summary>Is told when a press that began on its object ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
