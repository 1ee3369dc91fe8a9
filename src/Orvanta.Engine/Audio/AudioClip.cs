namespace Orvanta.Engine;

/// <summary>
/// A stereo sound. It stays packed until a device wants to play it, which a silent run never does. A short one keeps
/// its unpacked samples, since it is played again and again; those of a long one, such as a tune, some 8 MB, are held
/// by the voices that play them and go once none does.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>What a bundle calls the bytes of a clip.</summary>
    public const string Kind = "sound";

    public const int SampleRate = 32000;

    /// <summary>A clip longer than this is unpacked whenever it starts to play, away from the frame's thread.</summary>
    public const float LongSeconds = 8;

    private readonly ReadOnlyMemory<byte> packed;
    private readonly WeakReference<float[]?> unpacked = new(null);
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

    public bool IsLong => Length > LongSeconds;

    /// <summary>Left and right, interleaved.</summary>
    public float[] Samples
    {
        get
        {
            if (samples is not null)
            {
                return samples;
            }

            if (unpacked.TryGetTarget(out var held))
            {
                return held;
            }

            var decoded = SoundCodec.Decode(packed.Span);
            if (IsLong)
            {
                unpacked.SetTarget(decoded);
            }
            else
            {
                samples = decoded;
            }

            return decoded;
        }
    }

    /// <summary>Whether the unpacked samples are still in memory; for finding what holds it.</summary>
    internal bool HoldsSamples => samples is not null || unpacked.TryGetTarget(out _);

    public static AudioClip FromSamples(ReadOnlySpan<float> stereo) =>
        new(stereo.Length / 2, SoundCodec.Encode(stereo));

    [AssetReader(Kind)]
    public static AudioClip Read(byte[] bytes) => new(BitConverter.ToInt32(bytes), bytes.AsMemory(sizeof(int)));

    public byte[] ToBytes() => [.. BitConverter.GetBytes(Frames), .. packed.Span];
}
