namespace Talonfall.Cockpit;

/// <summary>Offers the text on its object to the enemy manager, which writes the number of targets left into it.</summary>
public sealed class TargetsText : GameBehavior
{
    protected override void OnCreate() => gameData.targetText = Get<Text>();
}
