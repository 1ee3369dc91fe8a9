namespace Orvanta.Client.UI;

/// <summary>The hub's icon of one blessing, with a tooltip that says what it does and when it ends.</summary>
public sealed class MainUIAddIcon : Component
{
    private static readonly Vector3 TipOffset = new(0, -145, 0);

    [Authored] private Image MainPic = null!;
    [Authored] private BuffIcon Icon = null!;
    [Authored] private TipButtonAdvanced TipBtn = null!;

    public void Set(NpcBuffData blessing)
    {
        Node.Active = true;
        Icon.Set(blessing.buff_id);
        string text = OrvantaTable.Buff.Get(blessing.buff_id)?.tip_content ?? "";
        if (blessing.deadline != 0)
        {
            DateTime end = OrvantaTime.UnixTimeToLocalDateTime(blessing.deadline);
            text += $"\n\n<color=#F4AB4A>{end:yyyy-MM-dd HH:mm}</color>";
        }

        TipBtn.SetupTextBoard(text, TipOffset);
        Node.Name = $"{Node.Name}_[{blessing.buff_id}]";
        MainPic.Enabled = true;
    }
}
