namespace Engine.Interface;

/// <summary>Is told of each movement of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
