namespace Talonfall.Scenery;

/// <summary>A place to stop the debugger, to learn who activates an object.</summary>
public sealed class BreakPoint : Component
{
    protected override void OnActivate()
    {
    }
}
