namespace Engine.Simulation;

/// <summary>
/// A component that hears, after each physics step and also while disabled, of the contacts of its object's colliders and body.
/// One side of a contact is always a body that is not kinematic.
/// </summary>
public interface IContactListener
{
    void OnContactEnter(Contact contact)
    {
    }

    void OnContactStay(Contact contact)
    {
    }

    void OnContactExit(Contact contact)
    {
    }
}
