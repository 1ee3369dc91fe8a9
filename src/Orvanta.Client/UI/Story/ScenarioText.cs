namespace Orvanta.Client.UI;

/// <summary>Keeps a bubble's label as narrow as its text, up to a width at which it wraps.</summary>
public sealed class ScenarioText : Component
{
    /// <summary>0 for no limit.</summary>
    [Authored] public float MaxWidth { get; set; }

    public Label Text => field ??= Node.Require<Label>();

    public void SetText(string text)
    {
        Text.Text = text;
        UpdateLayout();
    }

    public void UpdateLayout() =>
        Text.RectNode.Width = MaxWidth > 0 ? Math.Min(Text.PreferredWidth, MaxWidth) : Text.PreferredWidth;
}
