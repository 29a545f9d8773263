/*
 * Turns physics callbacks into short text entries that tests compare as a list. Contacts and
 * trigger overlaps share that list in the order they are told, while Hits keeps the contact of
 * every hit, repeated or not.
 */
namespace Engine.Tests.Simulation;

/// <summary>Writes down its contacts and overlaps, a run of equal entries as one.</summary>
internal sealed class TouchLog : Component, IContactListener, ITriggerListener
{
    public List<string> Entries { get; } = [];

    public List<Contact> Hits { get; } = [];

    public Action? OnHit { get; set; }

    public void OnContactEnter(Contact contact)
    {
        Note($"hit {contact.Other.Name}");
        Hits.Add(contact);
        // Runs last, so a handler that destroys the object finds the hit already recorded.
        OnHit?.Invoke();
    }

    public void OnContactStay(Contact contact) => Note($"touch {contact.Other.Name}");

    public void OnContactExit(Contact contact) => Note($"part {contact.Other.Name}");

    public void OnTriggerEnter(Collider other) => Note($"enter {other.Name}");

    public void OnTriggerStay(Collider other) => Note($"stay {other.Name}");

    public void OnTriggerExit(Collider other) => Note($"exit {other.Name}");

    private void Note(string entry)
    {
        // Looks only at the last entry, so stays that alternate between two partners are all
        // written.
        if (Entries.LastOrDefault() != entry)
            Entries.Add(entry);
    }
}
