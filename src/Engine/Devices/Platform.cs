namespace Engine.Devices;

/// <summary>The operating systems that the engine runs on.</summary>
public enum Platform
{
    Linux,
    Windows,
    MacOS,
}
