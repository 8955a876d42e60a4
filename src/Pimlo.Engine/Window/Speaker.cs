/*
 * Lets SDL pull sound from the host's mixer: Feed is called when the stream wants more data, and
 * mixes straight into it. The constructor opens the stream and records in the mixer whether it
 * plays. Without a device the game goes on silent, after a warning.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pimlo.Engine;

/// <summary>Connects a host's mixer to the default sound device, if there is one.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Chunk = 1024;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    public Speaker(Host host)
    {
        HushAlsa();
        // Native code carries the mixer as a plain integer, and the handle keeps it from being
        // collected meanwhile.
        _mixer = GCHandle.Alloc(host.Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));

        // SDL opens a device stream paused, so it must be resumed before Feed supplies any sound.
        host.Mixer.IsConnected = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!host.Mixer.IsConnected)
            host.Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes first, since Feed looks the mixer up through the handle for as long as
        // the stream lives.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    // Without a device it would bury our one line under eight of its own.
    private static void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;

        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)
            NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
        setHandler(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var samples = stackalloc float[Chunk];
        // A request for 10000 bytes is 2500 samples, mixed as 1024, 1024 and 452.
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= Chunk)
        {
            var count = Math.Min(left, Chunk);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
