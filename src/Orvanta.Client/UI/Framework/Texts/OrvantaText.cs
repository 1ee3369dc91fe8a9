namespace Orvanta.Client.UI;

/// <summary>A label that takes its text from the Message table, even if that arrives after it is shown.</summary>
public class OrvantaText : Label
{
    /// <summary>0 keeps the template's text.</summary>
    [Authored] public int MessageId { get; set; }

    public DefaultTextColor m_DefaultTextColor { get; private set; }

    public void SetColor(DefaultTextColor color)
    {
        m_DefaultTextColor = color;
        Color = color.GetColorValue();
    }

    protected override void OnFirstFrame()
    {
        if (MessageId != 0)
        {
            TableManager.instance.LoadTable<Entity_Message>(Entity_Message.ASSET_NAME, ShowMessage);
        }
    }

    private void ShowMessage(string tableName, Entity_Message? table) => Text = table?.Get(MessageId)?.message ?? Text;
}
