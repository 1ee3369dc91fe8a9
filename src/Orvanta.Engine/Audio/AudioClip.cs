namespace Orvanta.Engine;

/// <summary>A stereo sound. It stays packed until a device wants to play it, which a silent run never does.</summary>
public sealed class AudioClip : Asset
{
    /// <summary>What a bundle calls the bytes of a clip.</summary>
    public const string Kind = "sound";

    public const int SampleRate = 32000;

    private readonly ReadOnlyMemory<byte> packed;
    private float[]? samples;

    /// <param name="packed">The samples as <see cref="SoundCodec"/> packs them.</param>
    public AudioClip(int frames, byte[] packed)
        : this(frames, packed.AsMemory())
    {
    }

    /// <summary>Keeps the bytes that it is given rather than a copy, which for a tune is a megabyte.</summary>
    private AudioClip(int frames, ReadOnlyMemory<byte> packed)
    {
        if (frames < 0 || packed.Length != SoundCodec.SizeOf(frames))
        {
            throw new InvalidDataException($"{packed.Length} bytes are not a sound of {frames} frames");
        }

        Frames = frames;
        this.packed = packed;
    }

    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Left and right, interleaved.</summary>
    public float[] Samples => samples ??= SoundCodec.Decode(packed.Span);

    public static AudioClip FromSamples(ReadOnlySpan<float> stereo) =>
        new(stereo.Length / 2, SoundCodec.Encode(stereo));

    [AssetReader(Kind)]
    public static AudioClip Read(byte[] bytes) => new(BitConverter.ToInt32(bytes), bytes.AsMemory(sizeof(int)));

    public byte[] ToBytes() => [.. BitConverter.GetBytes(Frames), .. packed.Span];
}
