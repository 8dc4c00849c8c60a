using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wordloom.Engine.Audio;
using Wordloom.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Wordloom.Engine.Raylib;

public static partial class RaylibHost
{
    // Frames per device period: about 12 ms at 44.1 kHz, short enough that a tap sounds at once.
    private const int AudioBufferFrames = 512;

    private static AudioStream stream;
    private static bool audioOpen;

    private static unsafe void OpenAudio()
    {
        if (!settings.Audio)
            return;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game runs silent.");
            return;
        }
        SetAudioStreamBufferSizeDefault(AudioBufferFrames);
        // 32-bit float stereo at the mixer's rate: the device thread asks the mixer for exactly what it plays.
        stream = LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        SetAudioStreamCallback(stream, &FillAudio);
        PlayAudioStream(stream);
        audioOpen = true;
    }

    private static void CloseAudio()
    {
        if (audioOpen)
        {
            audioOpen = false;
            StopAudioStream(stream);
            UnloadAudioStream(stream);
        }
        if (IsAudioDeviceReady())
            CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void FillAudio(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        try
        {
            AudioMixer.Render(samples);
        }
        catch (Exception)
        {
            // An exception must not cross into the sound thread's native code: play silence instead.
            samples.Clear();
        }
    }
}
