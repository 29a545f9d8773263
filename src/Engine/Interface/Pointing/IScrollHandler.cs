namespace Engine.Interface;

/// <summary>Is told when the wheel turns over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
