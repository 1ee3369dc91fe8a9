/*
 * Writes a badge's name and one level's text into a row, and shows by colour and decoration how
 * that level stands to the one reached.
 */
namespace Orvanta.Client.UI;

/// <summary>One level of a VIP badge and what it brings; the level reached is lit, those above it greyed.</summary>
public sealed class UIVipBadgeLevelInfo : Component
{
    [Authored] private Label Name = null!;
    [Authored] private Label Level = null!;
    [Authored] private Label Content = null!;
    [Authored] private Node Bg = null!;
    [Authored] private Node LeftDeco = null!;
    [Authored] private Node RightDeco = null!;

    public bool IsGrey { get; private set; }

    public bool IsHighlighted { get; private set; }

    public string Text => Content.Text;

    public void Set(string badgeName, string content, bool setGrey, bool setHighlight)
    {
        (IsGrey, IsHighlighted) = (setGrey, setHighlight);
        Name.Text = badgeName;
        Content.Text = content;
        // Highlight is tested first, so it wins over grey when both are set.
        Content.SetColor(setHighlight ? DefaultTextColor.GoldGradient
            : setGrey ? DefaultTextColor.WhiteDisabled : DefaultTextColor.White);
        Bg.Active = LeftDeco.Active = RightDeco.Active = setHighlight;
        // The label is only switched on; its text is not written here.
        Level.Node.Active = true;
    }
}
