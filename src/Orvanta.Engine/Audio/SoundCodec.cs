namespace Orvanta.Engine;

/// <summary>
/// Packs stereo sound into about four bits a sample. Each sample is predicted from the two before it and only the error
/// is kept; a block of samples shares the predictor and the scale that suit it best.
/// </summary>
public static class SoundCodec
{
    private const int BlockFrames = 32;

    /// <summary>One channel's block: a byte of predictor and scale, then two errors a byte.</summary>
    private const int BlockBytes = 1 + BlockFrames / 2;

    private static readonly (float Last, float BeforeLast)[] Predictors =
        [(0, 0), (0.95f, 0), (1.55f, -0.8f), (1.92f, -0.94f)];

    private static readonly float[] Scales = [.. Enumerable.Range(0, 64).Select(i => MathF.Pow(2, i / 4f - 17))];

    /// <summary>How many bytes hold a number of frames.</summary>
    public static long SizeOf(int frames) => (frames + BlockFrames - 1L) / BlockFrames * BlockBytes * 2;

    /// <summary>Packs interleaved left and right samples between -1 and 1.</summary>
    public static byte[] Encode(ReadOnlySpan<float> stereo)
    {
        var data = new byte[SizeOf(stereo.Length / 2)];
        Span<History> histories = [default, default];
        Span<float> samples = stackalloc float[BlockFrames];
        for (var block = 0; block < data.Length / BlockBytes; block++)
        {
            for (var i = 0; i < BlockFrames; i++)
            {
                samples[i] = stereo[Math.Min(SampleIndex(block, i), stereo.Length - 2 + block % 2)];
            }

            EncodeBlock(samples, ref histories[block % 2], data.AsSpan(block * BlockBytes, BlockBytes));
        }

        return data;
    }

    /// <summary>Unpacks to interleaved samples, padded to a whole block.</summary>
    public static float[] Decode(ReadOnlySpan<byte> data)
    {
        var stereo = new float[data.Length / BlockBytes * BlockFrames];
        Span<History> histories = [default, default];
        for (var block = 0; block < data.Length / BlockBytes; block++)
        {
            var bytes = data.Slice(block * BlockBytes, BlockBytes);
            var (predictor, scale) = (bytes[0] >> 6, Scales[bytes[0] & 63]);
            ref var history = ref histories[block % 2];
            for (var i = 0; i < BlockFrames; i++)
            {
                var error = ((bytes[1 + i / 2] >> (i % 2 * 4)) & 15) - 8;
                stereo[SampleIndex(block, i)] = history.Push(history.Predict(predictor) + error * scale);
            }
        }

        return stereo;
    }

    private static int SampleIndex(int block, int frame) => (block / 2 * BlockFrames + frame) * 2 + block % 2;

    private static void EncodeBlock(ReadOnlySpan<float> samples, ref History history, Span<byte> bytes)
    {
        var (predictor, worstError) = BestPredictor(samples, history);
        var scale = (int)Math.Clamp(MathF.Ceiling(4 * (MathF.Log2(worstError / 7) + 17)), 0, Scales.Length - 1);
        bytes[0] = (byte)(predictor << 6 | scale);
        for (var i = 0; i < BlockFrames; i++)
        {
            var predicted = history.Predict(predictor);
            var error = (int)Math.Clamp(MathF.Round((samples[i] - predicted) / Scales[scale]), -8, 7);
            bytes[1 + i / 2] |= (byte)((error + 8) << (i % 2 * 4));
            history.Push(predicted + error * Scales[scale]);
        }
    }

    private static (int Predictor, float WorstError) BestPredictor(ReadOnlySpan<float> samples, History start)
    {
        var best = (Predictor: 0, WorstError: float.MaxValue);
        for (var predictor = 0; predictor < Predictors.Length; predictor++)
        {
            var history = start;
            var worstError = 0f;
            foreach (var sample in samples)
            {
                worstError = Math.Max(worstError, Math.Abs(sample - history.Predict(predictor)));
                history.Push(sample);
            }

            best = worstError < best.WorstError ? (predictor, worstError) : best;
        }

        return best;
    }

    /// <summary>The last two samples of a channel.</summary>
    private struct History
    {
        private float last;
        private float beforeLast;

        public readonly float Predict(int predictor) =>
            last * Predictors[predictor].Last + beforeLast * Predictors[predictor].BeforeLast;

        public float Push(float sample)
        {
            beforeLast = last;
            return last = sample;
        }
    }
}
