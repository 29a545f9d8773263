/*
 * Displays progress as a text and a row of ticks, from game counters chosen by the room kind.
 * Activation first draws the state one count back, then Refresh, at once or after the delay, moves
 * it to the present count and animates the difference. The last count handled is kept in _count
 * and saved under a key for each kind, so a completed row is celebrated once.
 */
namespace Talonfall.SponsorRoom;

/// <summary>Ticks off the breaks towards the next sponsor room, or the rooms towards the next executive one.</summary>
public sealed class UISponsorRoomProgression : GameBehavior
{
    // The rooms come every five, so the goal is written out.
    private const int Goal = 5;
    private const string OutOf = "/5";

    public UISponsorRoom.Kind sponsorRoom;

    /// <summary>Scaled seconds before the count moves on, once shown.</summary>
    public float delay;

    public Text text = null!;
    public SceneObject? completed;
    public SceneObject[] ticks = [];

    private int _count;

    private int Count => sponsorRoom == UISponsorRoom.Kind.Classic ? gameData.sponsorBreakCount.value : gameData.sponsorRoomCount.value;

    private int Frequency => sponsorRoom == UISponsorRoom.Kind.Classic
        ? gameData.sponsorRoomFrequencyInSponsorBreak.value
        : gameData.executiveSponsorRoomFrequencyInSponsorRoomCount.value;

    private string Key => $"SponsorRoomCount_{sponsorRoom}";

    public void SetDelay(float seconds) => delay = seconds;

    public void Refresh()
    {
        var count = Count;
        var shown = Index(count);
        // A completed round has remainder 0, so the previous count is tested instead. With a
        // frequency of 5, count 5 gives index 0 but count 4 gives 4, so 5/5 is shown; once 5 is
        // stored in _count, the same count shows 0/5.
        if (Index(count - 1) == Goal - 1 && count != _count)
        {
            shown = Goal;
            completed?.SetActive(true);
        }

        var written = shown + OutOf;
        if (count != 0 && text.Value != written)
            text.Transform.PunchScale(new Vector3(0.15f), 0.3f, vibrato: 1);
        text.Value = written;
        for (var tick = 0; tick < ticks.Length; tick++)
        {
            // Read before SetActive, or a new tick would look as if it had been there already and
            // would not pop in.
            var appears = tick < shown && !ticks[tick].ActiveSelf;
            ticks[tick].SetActive(tick < shown);
            if (appears)
                ticks[tick].Transform.ScaleTo(Vector3.One, 0.3f).From(Vector3.Zero).WithEase(Ease.OutBack, 5f);
        }
        SaveStore.Save(Key, _count = count);
    }

    /// <summary>
    /// With nothing saved, starting one behind makes the present count pass as new.
    /// </summary>
    protected override void OnCreate() => _count = SaveStore.Load(Key, Count - 1);

    protected override void OnActivate()
    {
        foreach (var tick in ticks)
            tick.SetActive(false);
        completed?.SetActive(false);
        // Count 0 has no earlier state; stepping back would write a negative number.
        var shown = Index(Count == 0 ? 0 : Count - 1);
        text.Value = shown + OutOf;
        for (var tick = 0; tick < ticks.Length && tick < shown; tick++)
            ticks[tick].SetActive(true);

        if (delay != 0f)
            WaitDelay(delay, Refresh);
        else
            Refresh();
    }

    protected override void OnDeactivate()
    {
        completed?.SetActive(false);
        // With the count already stored, this turns a full row back into its remainder.
        Refresh();
    }

    /// <summary>
    /// A frequency of 0 leaves the count unwrapped, and -1 holds it at 0.
    /// </summary>
    private int Index(int count) => Frequency switch
    {
        0 => count,
        -1 => 0,
        var frequency => count % frequency,
    };
}
