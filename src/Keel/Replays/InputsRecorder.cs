namespace Keel.Replays;

/// <summary>Where a scene says that a character's inputs are recorded; how samples are taken is the recorder tool's.</summary>
public class InputsRecorder : KeelBehavior
{
    public enum RecordType
    {
        Update,
        Interval,
        Touch,
    }
}
