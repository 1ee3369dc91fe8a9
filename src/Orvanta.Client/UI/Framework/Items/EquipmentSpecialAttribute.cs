namespace Orvanta.Client.UI;

/// <summary>The block of an equipment panel that tells of a special ability or a set's bonus.</summary>
public sealed class EquipmentSpecialAttribute : Component
{
    /// <summary>Carries the same text unseen; its rectangle is the block's.</summary>
    [Authored] private Label _bg = null!;
    [Authored] private Label _text = null!;
    [Authored] private int MinHeight = 80;

    public void SetText(string text, DefaultTextColor color)
    {
        _bg.Text = text;
        _text.Text = text;
        _text.SetColor(color);
        _bg.RectNode.Height = Math.Max(_bg.PreferredHeight, MinHeight);
    }
}
