using Loomwire;

namespace Keel.Lan;

// A command is a type word, "_" and its data, which ends at the next "_".
public sealed partial class LANClient
{
    private const int LongestLoggedText = 200;

    public void SendData(string type, string data)
    {
        if (SendInputs)
            _ = _client?.Send(CommandChannel, $"{type}_{data}");
    }

    public void SendScreenSize() => SendData("rs", $"{Screen.Width}-{Screen.Height}");

    public void OnReceiveString(string text)
    {
        switch (text.Split('_'))
        {
            case [_]:
                Log.Info($"Received Invalid string -> {Printable(text)}", this);
                break;
            case ["vh", var data, ..]:
                _vibration?.ReceiveHapticData(data);
                break;
            case ["vch", var data, ..]:
                _vibration?.ReceiveContinuousHapticData(data);
                break;
            case ["sch", ..]:
                _vibration?.StopContinuousHaptic();
                break;
            case ["pn", var name, ..]:
                TakeName(Printable(name));
                break;
            default:
                Log.Info("Type not known", this);
                break;
        }
    }

    /// <summary>A peer's text as it may stand in the log: short, and without control characters.</summary>
    internal static string Printable(string text) => string.Concat(text.Where(letter => !char.IsControl(letter)).Take(LongestLoggedText));

    private void TakeName(string name)
    {
        if (_fetchingNames || _wasAutoConnected)
            _client?.SetServerName(name, _fetchingNamesCurrentIP, forceDisconnect: _fetchingNames);
        _wasAutoConnected = false;
    }

    private void OnCommand(Peer? server, string? text)
    {
        if (text is null || !(_fetchingNames || ReceiveVibrations))
            return;

        Log.Info(_fetchingNames ? $"Received Server Name: {Printable(text)}" : $"Client Received from {server?.Ip} : {Printable(text)}", this);
        OnReceiveString(text);
    }

    private void OnImage(Peer? server, byte[]? image)
    {
        if (image is null || _fetchingNames || _screen is null || !ReceiveStream)
            return;

        Log.Detail($"Stream Image Received from {server?.Ip}", this);
        _screen.ReceiveImage(image);
    }
}
