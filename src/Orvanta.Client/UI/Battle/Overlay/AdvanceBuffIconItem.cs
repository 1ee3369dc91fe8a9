/*
 * Shows one buff in either of two layouts. Set fills the icon, tooltip and texts from the buff and
 * ends with SetExpand, which can also be called alone to change the layout without touching the
 * content.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>A buff under the enemy's bar: an icon with a tooltip or, expanded, with its texts beside it.</summary>
public sealed class AdvanceBuffIconItem : Component
{
    private const int TimedTipMessage = 2044;
    private const int PermanentTipMessage = 2066;
    private const float ExpandedScale = 0.8f;

    [Authored] private Image buffImage = null!;
    [Authored] private BuffIcon buffIcon = null!;
    [Authored] private Label buffRemainText = null!, buffNameText = null!, buffCotentText = null!;

    /// <summary>Holds the three texts, on a plate.</summary>
    [Authored] private Node details = null!;

    public void Set(BuffData buff, bool expanded)
    {
        // Id 0 passes without a table row. Another id that the table lacks is logged and hides the
        // item, so a caller must activate the node before calling Set, not after.
        if (buff.id != 0 && !OrvantaTable.Buff.dicParam.ContainsKey(buff.id))
        {
            Log.Error("找不到buffId = " + buff.id);
            Node.Active = false;
            return;
        }

        BattleIcons.ShowBuff(buffIcon, buff);
        // A timed buff blinks from its last remaining turn, at 1 or below; a permanent one does
        // not, whatever its remain says.
        BattleIcons.SetBlinking(buffImage, buff is { isPermanent: false, remain: <= 1 });
        string tip = OrvantaTable.Message.GetString(
            buff.isPermanent ? PermanentTipMessage : TimedTipMessage, buff.buffName, buff.remain, buff.tipText);
        buffIcon.Get<TipButtonAdvanced>()
            ?.SetupBigIconBoard(tip, Vector3.Zero, TipUI.ETipButtonType.ClickDisplay, true);
        buffRemainText.Text = buff.isPermanent ? "" : $"{buff.remain}";
        buffNameText.Text = buff.buffName;
        buffCotentText.Text = buff.tipText;
        SetExpand(expanded);
    }

    public void SetExpand(bool expanded)
    {
        Node.LocalScale = new Vector3(expanded ? ExpandedScale : 1);
        // The tooltip repeats what the expanded texts already show, so the icon takes taps only in
        // the compact layout.
        buffImage.TakesTaps = !expanded;
        details.Active = expanded;
    }
}
