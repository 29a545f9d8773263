namespace Engine.Devices;

/// <summary>Something that can vibrate.</summary>
public interface IHapticDevice
{
    void Play(HapticTypes pattern);
}
