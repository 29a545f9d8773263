namespace Engine.Simulation;

/// <summary>
/// A component that hears, after each physics step and also while disabled, when a collider of its object or body overlaps another
/// and one of the two is a trigger. Neither needs a body. A collider that is switched off exits; a destroyed one just vanishes.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    void OnTriggerStay(Collider other)
    {
    }

    void OnTriggerExit(Collider other)
    {
    }
}
