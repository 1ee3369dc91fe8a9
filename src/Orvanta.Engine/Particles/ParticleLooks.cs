/*
 * Makes a texture for each look from a formula instead of an image file. TextureOf paints a look
 * on first request and hands out the same texture afterwards. Paint visits the pixels and asks
 * Opacity for each one's strength. The shapes are built from signed distances, negative inside,
 * which Inside and Line turn into soft edges, while Glow and Soft give the gradual falls.
 */
using System.Runtime.CompilerServices;

namespace Orvanta.Engine;

/// <summary>Paints the white pictures of <see cref="ParticleLook"/>, each when it is first drawn.</summary>
internal static class ParticleLooks
{
    private const int Side = 128;

    /// <summary>The width of a sharp edge, in the coordinates of a picture, which run from -1 to 1.</summary>
    private const float Edge = 3f / Side;

    /// <summary>
    /// Entries are never removed, so emitters with the same look share one texture.
    /// </summary>
    private static readonly Dictionary<ParticleLook, Texture> Painted = [];

    public static Texture TextureOf(ParticleLook look) =>
        Painted.TryGetValue(look, out var texture) ? texture : Painted[look] = Paint(look);

    [MethodImpl(FirstUse.Compiled)]
    private static Texture Paint(ParticleLook look)
    {
        var texture = new Texture(Side, Side) { Name = look.ToString() };
        for (int i = 0; i < Side * Side; i++)
        {
            // Samples the middle of each pixel, from the top left: the first is at about (-0.992,
            // 0.992).
            float x = ((i % Side) + 0.5f) * 2 / Side - 1;
            float y = 1 - ((i / Side) + 0.5f) * 2 / Side;
            // All four channels get the same value, so the white is already multiplied by its
            // opacity. The formulas may add up to more than 1, hence the clamp.
            texture.Pixels.AsSpan(i * 4, 4).Fill((byte)(255 * Math.Clamp(Opacity(look, x, y), 0, 1)));
        }

        return texture;
    }

    [MethodImpl(FirstUse.Compiled)]
    private static float Opacity(ParticleLook look, float x, float y)
    {
        // The angle is the dearest part of a pixel, and only the looks with rays or lobes need it.
        bool turns = look is ParticleLook.Star or ParticleLook.Flash or ParticleLook.Smoke or ParticleLook.Sigil;
        // With x given first, the angle is 0 at the top and grows clockwise, which puts a tip of
        // the star upwards.
        var (r, angle) = (float.Hypot(x, y), turns ? MathF.Atan2(x, y) : 0);
        var (across, along) = (Math.Abs(x), Math.Abs(y));
        // Max of two distances keeps what both shapes cover, and Min joins them: Plus is two
        // crossing bars cut off at 0.85. Slash is a disc less a lower one, which leaves a crescent
        // at the top.
        return look switch
        {
            ParticleLook.Dot => Soft(r, 0.55f, 0.95f),
            ParticleLook.Sparkle => Soft(MathF.Sqrt(across) + MathF.Sqrt(along), 0.75f, 1) + (0.6f * Glow(r * 1.6f)),
            ParticleLook.Star => Inside(Star(r, angle)),
            ParticleLook.Flash => Glow(r / Rays(angle)) * 1.8f + (0.5f * Glow(r)),
            ParticleLook.Ring => Line(r - 0.85f, 0.025f) + (0.5f * Glow(Math.Abs(r - 0.85f) / 0.15f)),
            ParticleLook.Shock => MathF.Pow(r / 0.9f, 5) * Soft(r, 0.88f, 0.96f),
            ParticleLook.Smoke =>
                Soft(r + (0.07f * MathF.Sin(angle * 5)) + (0.05f * MathF.Sin(angle * 3 + 1)), 0.4f, 0.88f),
            ParticleLook.Flame => Soft(float.Hypot(x / Math.Max(0.62f - (0.55f * y), 0.05f), y), 0.5f, 0.98f),
            ParticleLook.Shard => Inside((across / 0.45f) + along - 0.95f) * (x < 0 ? 1 : 0.75f),
            ParticleLook.Petal => Inside(across - (0.5f * (0.9f - (y * y)))),
            ParticleLook.Square => Inside(Math.Max(across, along) - 0.9f),
            ParticleLook.Beam => 1.4f * Glow(across) * Soft(y, -0.4f, 1) * Soft(-y, 0.9f, 1),
            ParticleLook.Slash => Inside(r - 0.92f) * (1 - Soft(float.Hypot(x, y + 0.36f), 0.98f, 1.22f)),
            ParticleLook.Bolt => Bolt(Math.Abs(x - Zigzag(y))) * Soft(along, 0.85f, 1),
            ParticleLook.Sigil => Sigil(r, angle),
            ParticleLook.Bubble =>
                Inside(r - 0.92f) * (0.15f + MathF.Pow(r, 6)) + Glow(float.Hypot(x + 0.35f, y - 0.4f) * 3),
            ParticleLook.Plus => Inside(Math.Max(Math.Min(across, along) - 0.26f, Math.Max(across, along) - 0.85f)),
            _ => 1.2f * Glow(r),
        };
    }

    /// <summary>Full up to <paramref name="from"/> and gone at <paramref name="to"/>.</summary>
    private static float Soft(float value, float from, float to) =>
        1 - Ease.InOutSine.Apply((value - from) / (to - from));

    /// <summary>
    /// Half strength falls exactly on the outline, at distance 0.
    /// </summary>
    private static float Inside(float distance) => Soft(distance, -Edge, Edge);

    private static float Line(float distance, float halfWidth) => Inside(Math.Abs(distance) - halfWidth);

    /// <summary>
    /// 1 at the centre, 0.25 halfway and 0 from 1 on. Without the Max, the square would rise again
    /// beyond that.
    /// </summary>
    private static float Glow(float distance) => MathF.Pow(Math.Max(0, 1 - distance), 2);

    /// <summary>
    /// The length of the flash at an angle: twelve rays, of which the four along the axes reach 1
    /// and the others 0.775, with 0.4 between them.
    /// </summary>
    private static float Rays(float angle) =>
        0.4f + (MathF.Pow(Math.Abs(MathF.Cos(angle * 6)), 10) * (0.45f + (0.15f * MathF.Cos(angle * 4))));

    private static float Star(float r, float angle)
    {
        // Folds the circle into five equal parts, so one straight edge serves for all ten. It runs
        // from a tip at radius 0.95 to an inner corner at about 0.47.
        float fromTip = Math.Abs(MathF.IEEERemainder(angle, MathF.Tau / 5));
        return (r * MathF.Sin(fromTip + 0.45f)) - (0.95f * MathF.Sin(0.45f));
    }

    /// <summary>
    /// The arcsine of a sine is a wave of straight lines, and two of unequal pace make the kinks
    /// irregular.
    /// </summary>
    private static float Zigzag(float y) =>
        (0.25f * MathF.Asin(MathF.Sin(y * 7))) + (0.12f * MathF.Asin(MathF.Sin((y * 17) + 1)));

    private static float Bolt(float distance) => Soft(distance, 0.05f, 0.11f) + (0.6f * Glow(distance / 0.4f));

    /// <summary>Two circles with marks between them, around two crossed squares.</summary>
    private static float Sigil(float r, float angle)
    {
        // Folding by quarter turns measures to the nearest side. The corners reach 0.54 times the
        // root of 2, about 0.76, and so touch the circle at 0.765.
        float Square(float turn) =>
            Line((r * MathF.Cos(MathF.IEEERemainder(angle + turn, MathF.PI / 2))) - 0.54f, 0.012f);
        // The cosine cuts this band into 24 marks.
        float marks = Line(r - 0.855f, 0.035f) * Soft(MathF.Cos(angle * 24), -0.6f, -0.2f);
        float circles = Line(r - 0.95f, 0.018f) + Line(r - 0.765f, 0.012f) + Line(r - 0.3f, 0.012f);
        return circles + marks + Square(0) + Square(MathF.PI / 4) + (0.15f * Inside(r - 0.95f));
    }
}
