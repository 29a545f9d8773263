namespace Talonfall.Settings;

/// <summary>Opens a link in the player's browser or mail program.</summary>
public sealed class UIOpenURL : GameBehavior
{
    public string link = "";

    public void Open()
    {
        // The system's opener would as readily run a program that the link named.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http" or "mailto"))
        {
            Log.Warning($"\"{link}\" is no web or mail address.", this);
            return;
        }

        Addresses.Opener(address);
    }
}
