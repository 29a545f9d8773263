namespace Engine.Interface;

/// <summary>Is told when the <see cref="LocalisedText"/> on its object rewrites the label.</summary>
public interface ILocalisationListener
{
    void OnBeforeLocalise();

    void OnAfterLocalise();
}
