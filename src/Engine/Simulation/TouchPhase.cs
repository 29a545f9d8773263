/*
 * Selects which listener method Touch calls as a touch begins, lasts or ends.
 */
namespace Engine.Simulation;

internal enum TouchPhase
{
    Enter,
    Stay,
    Exit,
}
