namespace Orvanta.Engine;

/// <summary>The named floats and colours of a <see cref="Material"/> that change how it is drawn.</summary>
public static class MaterialProperty
{
    public const string Color = "_Color";

    /// <summary>Added to the lit colour.</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>Its alpha scales the outline's width.</summary>
    public const string OutlineColor = "_OutlineColor";

    /// <summary>Multiplies the alpha; below 1 even an opaque material is seen through.</summary>
    public const string AlphaFactor = "_AlphaFactor";

    /// <summary>Turns the texture about its middle, in degrees.</summary>
    public const string Rotation = "_Rotation";

    /// <summary>Crumbles the surface: whole at 0, gone at <see cref="DissolveAmountWhenGone"/>.</summary>
    public const string DissolveAmount = "_DissolveAmount";

    /// <summary>Crumbles the surface: whole at 0, gone at 1.</summary>
    public const string DissolveValue = "_DissolveValue";

    /// <summary>Crumbles the surface of something dying: whole at 0, gone at 1.</summary>
    public const string FadeAmount = "_FadeAmount";

    /// <summary>Drains the colour: none left at 1.</summary>
    public const string GreyScale = "_GreyScale";

    /// <summary>Turns the surface to ice: solid at <see cref="FreezeScaleWhenSolid"/>.</summary>
    public const string FreezeScale = "_FreezeScale";

    public const float DissolveAmountWhenGone = 0.3f;
    public const float FreezeScaleWhenSolid = 0.3f;
}
