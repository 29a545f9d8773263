using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using Native = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>Streams the engine's mix to the system's sound output. There is one at a time.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private static VoiceMixer? _mixer;

    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _mixer = AudioOutput.Connect();
        _stream = Native.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 2);
        Native.SetAudioStreamCallback(_stream, &Fill);
        Native.PlayAudioStream(_stream);
    }

    /// <summary>Opens the default output. If there is none it says so and returns null, and the game runs silently.</summary>
    public static SoundDevice? Open()
    {
        Native.InitAudioDevice();
        if (Native.IsAudioDeviceReady())
            return new SoundDevice();

        Log.Warning("No sound device was found, so the game is silent.");
        return null;
    }

    public void Dispose()
    {
        Native.UnloadAudioStream(_stream);
        Native.CloseAudioDevice();
        AudioOutput.Disconnect();
        _mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _mixer?.Mix(new Span<Vector2>(buffer, (int)frames));
}
