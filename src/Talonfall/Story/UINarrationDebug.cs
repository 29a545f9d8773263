namespace Talonfall.Story;

/// <summary>Lets a button end the story that it stands in.</summary>
public sealed class UINarrationDebug : GameBehavior
{
    public void Finish() => FindInParents<UINarrationManager>()?.Finish();
}
