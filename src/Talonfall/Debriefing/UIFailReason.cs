namespace Talonfall.Debriefing;

/// <summary>Has the text on its object say why the level was lost.</summary>
public sealed class UIFailReason : Component
{
    protected override void OnActivate() => Get<Text>().ShowTerm($"fail_reason_{Game.Data.failReason.value}");
}
