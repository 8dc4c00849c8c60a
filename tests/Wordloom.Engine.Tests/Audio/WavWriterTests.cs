using System.Buffers.Binary;
using System.Text;
using Wordloom.Engine.Audio;

namespace Wordloom.Engine.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void A_clip_becomes_a_16_bit_pcm_file_with_its_format_and_clamped_samples()
    {
        var clip = AudioClip.FromSamples("lr", 22050, 2, [0.5f, -1f, 2f, float.NaN]);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);

        var bytes = stream.ToArray().AsSpan();
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes[..4]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes[8..12]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));
        short[] expected = [16384, -32767, 32767, 0];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + (2 * i))..]));
    }
}
