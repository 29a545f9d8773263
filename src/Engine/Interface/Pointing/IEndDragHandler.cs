namespace Engine.Interface;

/// <summary>Is told when a drag is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
