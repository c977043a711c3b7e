/*
 * Decode walks the RIFF chunks in file order, remembering the latest format fields until the first
 * data chunk, which ReadSamples turns into interleaved floats for the returned clip. Chunks with
 * other tags are stepped over. Encode goes the other way, filling one array with a fixed 44-byte
 * header followed by the samples. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>RIFF WAVE files to and from <see cref="AudioClip"/>: reads 8, 16, 24 and 32-bit integer PCM and 32-bit float; writes 16-bit PCM.</summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a WAV file; throws <see cref="FormatException"/> for files it cannot read.</summary>
    public static AudioClip Decode(ReadOnlySpan<byte> file, string name = "")
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE")) throw new FormatException("Not a RIFF WAVE file.");
        int channels = 0, rate = 0, bits = 0;
        ushort format = 0;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            // The declared size is cut to the bytes that remain, so a truncated file yields the
            // samples it has. The comparison is done unsigned, which keeps sizes above
            // int.MaxValue from turning negative in the cast.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]), (uint)(file.Length - offset - 8));
            var body = file.Slice(offset + 8, size);
            if (Tag(file, offset, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible format keeps the real sample format in the first two bytes of its
                // sub-format field, at body offset 24, hence the minimum of 26 bytes.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (Tag(file, offset, "data"))
            {
                if (channels is < 1 or > 2 || rate <= 0) throw new FormatException("WAV data before a usable format chunk (1 or 2 channels).");
                return new AudioClip(ReadSamples(body, format, bits, channels), rate, channels, name);
            }
            // RIFF pads odd-sized chunks to an even length: a 5-byte body advances by 8 + 5 + 1 =
            // 14.
            offset += 8 + size + (size & 1);
        }
        throw new FormatException("WAV file without a data chunk.");
    }

    /// <summary>Encodes as 16-bit PCM (samples clamped to -1..1).</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var file = new byte[44 + dataBytes];
        var s = file.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(s);
        // The RIFF size leaves out its own 8-byte tag and size field, so it is 44 - 8 = 36 plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Scaling by 32767 maps 1 to 32767 and -1 to -32767, while decoding divides by 32768, so
        // full scale reads back as about 0.99997.
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue));
        return file;
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, ushort format, int bits, int channels)
    {
        var bytes = bits / 8;
        if (bytes is < 1 or > 4 || (format == FormatFloat && bits != 32) || (format != FormatPcm && format != FormatFloat))
            throw new FormatException($"Unsupported WAV sample format {format} with {bits} bits.");
        // Rounds down to whole frames: 11 bytes of 16-bit stereo give 5 samples, then 2 frames, so
        // count is 4.
        var count = data.Length / bytes / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var p = data.Slice(i * bytes, bytes);
            // 8-bit samples are unsigned around 128. The 24-bit case loads the top three bytes of
            // an int, and the arithmetic shift back extends the sign: FF FF FF becomes -1. Float
            // samples pass through unclamped.
            samples[i] = format == FormatFloat ? BinaryPrimitives.ReadSingleLittleEndian(p) : bytes switch
            {
                1 => (p[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(p) / 32768f,
                3 => ((p[0] << 8 | p[1] << 16 | p[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(p) / 2147483648f,
            };
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        file.Length >= offset + 4 && file[offset] == tag[0] && file[offset + 1] == tag[1] && file[offset + 2] == tag[2] && file[offset + 3] == tag[3];
}
