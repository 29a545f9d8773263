namespace Engine.Devices;

/// <summary>The system's clipboard. Until a window sets a device, the text stays within the game.</summary>
public static class Clipboard
{
    static Clipboard() => Statics.OnReset(() => Device = new MemoryClipboard());

    public static IClipboard Device { get; set; } = new MemoryClipboard();

    public static string Text
    {
        get => Device.Text;
        set => Device.Text = value;
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

public interface IClipboard
{
    string Text { get; set; }
}
