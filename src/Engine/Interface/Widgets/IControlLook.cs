namespace Engine.Interface;

/// <summary>Dresses the control on its object. It is called at activation, without animation, and after each change.</summary>
public interface IControlLook
{
    void Show(Selectable control, bool animate);
}
