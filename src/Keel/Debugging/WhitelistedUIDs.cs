namespace Keel.Debugging;

/// <summary>The installations on which the debug menu opens in any build. A plain comparison: a convenience, not a protection.</summary>
public sealed class WhitelistedUIDs : Asset
{
    public bool forceCheckTrueInEditor;
    public List<string> devicesUIDs = [];

    public bool CheckForUID() =>
        (forceCheckTrueInEditor && DebugScan.IsDevelopment) || devicesUIDs.Contains(DeviceId.Current, StringComparer.Ordinal);
}
