using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LoneIsle.Desktop;

/// <summary>Plays the engine's mixer on the sound device.</summary>
public sealed unsafe class Speakers : IDisposable
{
    readonly AudioStream stream;

    Speakers()
    {
        Mixer.Current = new Mixer();
        stream = Raylib.LoadAudioStream(Engine.Sound.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Absent when there is no sound device: the game then plays in silence.</summary>
    public static Speakers? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Mixer.Current = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Mixer.Current?.Mix(new Span<Vector2>(buffer, (int)frames));
}
