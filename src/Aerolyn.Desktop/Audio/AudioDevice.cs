using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Audio;

/// <summary>
/// The sound card: an SDL stream of stereo floats at 48 kHz whose callback asks the game for as many samples as
/// the device needs. Without a device the game runs silent: <see cref="TryOpen"/> gives none and says why.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    // Room for a quarter of a second: far more than a device asks for at once.
    private const int BufferFrames = SampleRate / 4;

    private readonly AudioFill fill;
    private readonly float[] buffer = new float[BufferFrames * Channels];
    private GCHandle self;
    private SDL_AudioStream* stream;
    private bool failureReported;
    private long framesDelivered;

    private AudioDevice(AudioFill fill) => this.fill = fill;

    /// <summary>Opens the default playback device, or gives none when there is no sound.</summary>
    public static AudioDevice? TryOpen(AudioFill fill, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = "no sound system (" + SDL_GetError() + ")";
            return null;
        }

        var device = new AudioDevice(fill);
        device.self = GCHandle.Alloc(device);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        device.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(device.self));
        if (device.stream == null)
        {
            problem = "no audio device (" + SDL_GetError() + ")";
            device.self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_ResumeAudioStreamDevice(device.stream);
        problem = null;
        return device;
    }

    /// <summary>How many stereo frames the device has been given so far.</summary>
    public long FramesDelivered => Interlocked.Read(ref framesDelivered);

    /// <summary>Holds the device while the game is minimised, and lets it play again.</summary>
    public void SetPaused(bool paused)
    {
        if (stream == null)
        {
            return;
        }

        if (paused)
        {
            SDL_PauseAudioStreamDevice(stream);
        }
        else
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        if (stream == null)
        {
            return;
        }

        // Destroying the stream waits for a running callback, so the handle is freed only afterwards.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is AudioDevice device)
        {
            device.Feed(stream, additionalBytes);
        }
    }

    private void Feed(SDL_AudioStream* target, int bytes)
    {
        int floatsWanted = bytes / sizeof(float);
        floatsWanted -= floatsWanted % Channels;
        while (floatsWanted > 0)
        {
            int count = Math.Min(floatsWanted, buffer.Length);
            Span<float> chunk = buffer.AsSpan(0, count);
            chunk.Clear();
            try
            {
                fill(chunk, SampleRate);
            }
            catch (Exception e)
            {
                // A failed buffer plays as silence. One report is enough: this thread would otherwise flood the log.
                chunk.Clear();
                if (!failureReported)
                {
                    failureReported = true;
                    Log.Exception(e, "Audio mixing");
                }
            }

            fixed (float* samples = chunk)
            {
                SDL_PutAudioStreamData(target, (IntPtr)samples, count * sizeof(float));
            }

            floatsWanted -= count;
            Interlocked.Add(ref framesDelivered, count / Channels);
        }
    }
}
