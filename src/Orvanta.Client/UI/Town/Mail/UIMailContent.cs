namespace Orvanta.Client.UI;

/// <summary>The mail box's reader: the text of the chosen letter.</summary>
public sealed class UIMailContent : Component
{
    [Authored] private Label Text = null!;
    [Authored] private ScrollView Scroll = null!;

    public UIMail? Current { get; private set; }

    public void Set(UIMail row)
    {
        Current = row;
        Node.Active = true;
        Text.Text = row.Mail.body;
        Layouts.Rebuild((RectNode)Scroll.Node);
        Scroll.VerticalNormalizedPosition = 1;
    }
}
