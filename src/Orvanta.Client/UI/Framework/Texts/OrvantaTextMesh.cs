namespace Orvanta.Client.UI;

/// <summary>Stands beside a label, and gives it a text from the Message table and the preset colours.</summary>
public class OrvantaTextMesh : Component
{
    [Authored(Optional = true)] public Label textMesh { get => field ??= Get<Label>()!; set; }

    /// <summary>0 keeps the template's text.</summary>
    [Authored] public int MessageId { get; set; }

    public DefaultTextColor m_DefaultTextColor { get; private set; }

    public void SetText(string? text) => textMesh.Text = text ?? "";

    /// <summary>Also tells the button that it captions, whose states would otherwise undo the colour.</summary>
    public void SetColor(DefaultTextColor color)
    {
        m_DefaultTextColor = color;
        textMesh.SetColor(color);
        textMesh.Node.Parent?.Get<OrvantaButton>()?.defaultTextNormalColor = color;
    }

    protected override void OnFirstFrame()
    {
        if (MessageId != 0 && OrvantaTable.Message?.Get(MessageId) is { } row)
        {
            SetText(row.message);
        }
    }
}
