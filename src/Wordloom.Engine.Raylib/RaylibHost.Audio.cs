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
    private static Thread? audioOpening;

    /// <summary>
    /// Opens the sound device on a thread of its own once the first frame is on screen: nothing is heard before
    /// it, and the sound system's set-up (its libraries, its configuration files) then takes no processor time
    /// from the start. The mixer takes voices all the while; the device plays them from when it is open.
    /// </summary>
    private static void OpenAudioAfterFirstFrame()
    {
        if (!settings.Audio || audioOpening != null)
            return;
        audioOpening = new Thread(OpenAudio) { IsBackground = true, Name = "Sound device" };
        audioOpening.Start();
    }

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
        // A device still being opened is finished with first, so it is closed rather than left open.
        audioOpening?.Join();
        audioOpening = null;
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
