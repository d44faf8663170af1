using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Desktop.Devices;

/// <summary>The sound device, which pulls samples from a mixer on a thread of its own.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>The device's callback carries no state of ours.</summary>
    private static SoundMixer? current;

    private readonly AudioStream stream;

    public Speakers()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            current = Mixer = new SoundMixer();
            stream = Raylib.LoadAudioStream((uint)Mixer.SampleRate, BitsPerSample, Channels);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
        }
    }

    /// <summary>Null without a sound device.</summary>
    public SoundMixer? Mixer { get; }

    public void Dispose()
    {
        if (Mixer is not null)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Without a sound card, Linux's sound library would print dozens of lines while it looks for one.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) => current?.Render(new Span<float>(samples, (int)frames * Channels));
}
