namespace Engine.Interface;

/// <summary>Is told when the pointer comes over its object or anything in it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
