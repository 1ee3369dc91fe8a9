namespace Orvanta.Client.UI;

/// <summary>The animation curves that all screens share.</summary>
public sealed class UIDefineData : Asset
{
    public static UIDefineData Instance => Bundle.BuiltIn.Load<UIDefineData>(nameof(UIDefineData)) ?? new();

    /// <summary>Rises and falls back to 0, so that a pressed button swells and returns.</summary>
    [Authored] public Curve OrvantaTweenButtonEaseCurve { get; private set; } = Curve.Linear;

    [Authored] public Curve CoinConsumeCurve { get; private set; } = Curve.Linear;

    [AssetReader(nameof(UIDefineData))]
    private static UIDefineData Read(Markup markup, TemplateReader reader) => reader.Fill(new UIDefineData(), markup);
}
