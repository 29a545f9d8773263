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
        HushDeviceProbing();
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

    /// <summary>Linux's sound library prints dozens of lines about the outputs it tried, unless it is given somewhere else to send them.</summary>
    private static void HushDeviceProbing()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _mixer?.Mix(new Span<Vector2>(buffer, (int)frames));
}
