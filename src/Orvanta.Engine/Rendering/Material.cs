namespace Orvanta.Engine;

/// <summary>How a surface is combined with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,

    /// <summary>A picture laid once, not repeated, on a surface that is already drawn: eyes on a face.</summary>
    Overlay,
}

/// <summary>
/// How one part of a mesh is drawn. There is one shader, so every material understands all of
/// <see cref="MaterialProperty"/>.
/// </summary>
public sealed class Material : Asset
{
    public const int OpaqueQueue = 2000;
    public const int OverlayQueue = 2400;
    public const int TransparentQueue = 3000;

    /// <summary>The colour of every figure's outline, unless its material says otherwise.</summary>
    public static readonly Color DefaultOutline = new(0.1607f, 0.098f, 0.098f);

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];
    private int? renderQueue;

    // Read several times a frame for every part that is drawn, so each is worked out once after a change.
    private float? dissolved;
    private float? opacity;

    public Material()
    {
    }

    public Material(Material source)
    {
        Name = source.Name;
        IsCopy = true;
        floats = new(source.floats);
        colors = new(source.colors);
        renderQueue = source.renderQueue;
        (Blend, Unlit, Hazy) = (source.Blend, source.Unlit, source.Hazy);
        (MainTexture, TextureOffset, TextureScale) = (source.MainTexture, source.TextureOffset, source.TextureScale);
    }

    [Authored]
    public BlendMode Blend { get; set; }

    [Authored]
    public bool Unlit { get; set; }

    /// <summary>False keeps a thing of the sky, such as a moon, clear however far away it is.</summary>
    [Authored]
    public bool Hazy { get; set; } = true;

    [Authored("texture")]
    public Texture? MainTexture { get; set; }

    /// <summary>The texture is read at uv * <see cref="TextureScale"/> + this, with v running up.</summary>
    [Authored("offset")]
    public Vector2 TextureOffset { get; set; }

    [Authored("scale")]
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    [Authored]
    public Color Color
    {
        get => GetColor(MaterialProperty.Color);
        set => SetColor(MaterialProperty.Color, value);
    }

    /// <summary>Among see-through things, those of a lower queue are drawn first, whatever their distance.</summary>
    [Authored("queue")]
    public int RenderQueue
    {
        get => renderQueue ?? Blend switch
        {
            BlendMode.Opaque => OpaqueQueue,
            BlendMode.Overlay => OverlayQueue,
            _ => TransparentQueue,
        };
        set => renderQueue = value;
    }

    /// <summary>How much of the surface has crumbled away, from 0 to 1, by whichever property drives it.</summary>
    public float Dissolved => dissolved ??= MathF.Max(
        GetFloat(MaterialProperty.DissolveAmount) / MaterialProperty.DissolveAmountWhenGone,
        MathF.Max(GetFloat(MaterialProperty.DissolveValue), GetFloat(MaterialProperty.FadeAmount)));

    public float Opacity => opacity ??= Math.Clamp(Color.A * GetFloat(MaterialProperty.AlphaFactor), 0, 1);

    internal bool IsCopy { get; }

    public float GetFloat(string name) =>
        floats.TryGetValue(name, out float value) ? value : name == MaterialProperty.AlphaFactor ? 1 : 0;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        (dissolved, opacity) = (null, null);
    }

    public Color GetColor(string name) => colors.TryGetValue(name, out var value) ? value : name switch
    {
        MaterialProperty.Color => Color.White,
        MaterialProperty.OutlineColor => DefaultOutline,
        _ => Color.Black,
    };

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        opacity = null;
    }

    /// <summary>Changes with whatever an untextured, opaque surface is drawn by.</summary>
    internal int HashLook()
    {
        int hash = HashCode.Combine(Unlit, Hazy);
        foreach (var (name, value) in floats)
        {
            hash += HashCode.Combine(name, value);
        }

        foreach (var (name, value) in colors)
        {
            hash += HashCode.Combine(name, value);
        }

        return hash;
    }
}
