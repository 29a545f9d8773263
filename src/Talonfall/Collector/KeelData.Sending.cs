using Engine.Networking;

namespace Talonfall.Collector;

// The buffer of events, and its posts: one at a time, after a quiet spell that grows with each failure.
public sealed partial class KeelData
{
    public const string ContentType = "application/json; charset=UTF-8";

    private Func<bool>? _isDue;

    /// <summary>Adds an event's JSON to the buffer and saves the buffer.</summary>
    public void AddEvent(string? json)
    {
        if (eventless || json is null)
            return;

        events.buffer.Add(json);
        SaveBuffer();
    }

    public void SaveBuffer()
    {
        if (!eventless)
            SaveStore.Save(EventsKey, Json.Write(events));
        _lastEventRegistered = Time.RealNow;
    }

    /// <summary>Posts what the buffer holds now, unless a post is under way or there is nowhere to send it.</summary>
    public void SendEvents()
    {
        if (eventless || _isSending || uriString.Length == 0)
            return;

        _lastEventRegistered = Time.RealNow;
        _isSending = true;
        _eventCount = events.buffer.Count;
        var post = Http.Post(uriString, Json.Write(events), ContentType, sendingTimeout);
        post.WhenDone(() => OnPosted(post));
    }

    private Routine EventSender()
    {
        _lastEventRegistered = Time.RealNow;
        _isDue ??= IsDue;
        while (true)
        {
            yield return Wait.Until(_isDue);
            SendEvents();
            yield return Wait.NextFrame;
        }
    }

    private bool IsDue() => events.buffer.Count > 0 && Time.RealNow - _lastEventRegistered > eventSendingCooldown + eventsSendingBackoff;

    private void OnPosted(HttpOperation post)
    {
        _isSending = false;
        if (!post.Failed)
        {
            // Events added while the post was on its way stay for the next one.
            eventsSendingBackoff = 1;
            events.buffer.RemoveRange(0, Math.Min(_eventCount, events.buffer.Count));
            SaveBuffer();
            return;
        }

        eventsSendingBackoff = (int)Math.Min(eventsSendingBackoff * 2L, Math.Max(longestSendingBackoff, 1));
        if (debug)
            Log.Warning(post.Status == 0 ? "KeelData - Events sending error: res is null" : $"KeelData - Events sending error {post.Error}", this);
    }
}
