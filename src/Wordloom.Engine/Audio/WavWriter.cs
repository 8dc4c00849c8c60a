using System.Buffers.Binary;

namespace Wordloom.Engine.Audio;

/// <summary>
/// Writes clips as 16-bit PCM WAV files, so that a developer can listen to synthesised sounds in any player.
/// A developer tool: the game itself never writes sound files.
/// </summary>
public static class WavWriter
{
    /// <summary>Writes <paramref name="clip"/> as a WAV file into <paramref name="stream"/>, making its samples if needed.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        var samples = clip.Samples;
        const int bytesPerSample = 2;
        var dataBytes = samples.Length * bytesPerSample;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 8 * bytesPerSample);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        stream.Write(header);

        var chunk = new byte[4096 * bytesPerSample];
        for (var start = 0; start < samples.Length; start += 4096)
        {
            var count = Math.Min(4096, samples.Length - start);
            for (var i = 0; i < count; i++)
            {
                var s = samples[start + i];
                var clamped = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
                BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * bytesPerSample), (short)MathF.Round(clamped * short.MaxValue));
            }

            stream.Write(chunk, 0, count * bytesPerSample);
        }
    }
}
