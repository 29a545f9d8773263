namespace Talonfall.Targets;

/// <summary>Something that may hide a target's marker.</summary>
public interface IShootableVisibilityController
{
    bool CanBeVisible();
}
