/*
 * Fills one row of a reward list, with a Set overload each for experience, items and coins. Each
 * overload calls Show first and then sets its own icon and tip board. That order matters, because
 * Show may replace _tipPos, which the tip boards are then given.
 */
namespace Orvanta.Client.UI;

/// <summary>A row of a quest's rewards: experience, an item or coins.</summary>
public class QuestReward : Component
{
    private const int ExpNameMessage = 319;
    private const int ExpTipMessage = 1036;

    [Authored] private ItemIcon _icon = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _count = null!;
    [Authored] private TipButtonAdvanced _tip = null!;
    [Authored] private Image _label = null!;
    [Authored] private Vector3 _tipPos = new(-240, 0, 0);

    /// <summary>
    /// Passed by reference to RewardFigure.Show, so a colour stored there lasts until the row is
    /// filled again.
    /// </summary>
    private Color? countColor;

    /// <summary>Shows experience.</summary>
    public virtual void Set(int amount, Sprite? label, Vector3 tipPosAdjust)
    {
        Show(OrvantaTable.Message.GetString(ExpNameMessage), amount, label, tipPosAdjust);
        _icon.SetExp();
        _tip.SetupTextBoard(ExpTipMessage, _tipPos);
    }

    public virtual void Set(int itemId, int amount, Sprite? label, Vector3 tipPosAdjust)
    {
        // The id is expected to be in the table; QuestRewardList.AddReward looks it up before it
        // fills a row.
        var item = OrvantaTable.Item[itemId];
        Show(item.name, amount, label, tipPosAdjust);
        OrvantaTableUtility.SetColorByItemQuality(_name, item.color);
        _icon.Set(itemId);
        _tip.SetupRewardBoard(item, _tipPos);
    }

    public void Set(ItemCoinType coinType, int amount, Sprite? label, Vector3 tipPosAdjust)
    {
        Show(CoinNames.Of(coinType), amount, label, tipPosAdjust);
        _icon.Set(coinType);
        _tip.SetupCoinBoard(coinType, _tipPos);
    }

    private void Show(string name, int amount, Sprite? label, Vector3 tipPosAdjust)
    {
        _name.Text = name;
        RewardFigure.Show(_count, $"x{Figures.Plain(amount)}", amount, ref countColor);
        RewardFigure.Fade(amount, _icon.Node, _name.Node);
        _label.Sprite = label;
        _label.Node.Active = label is not null;
        // Zero keeps the current position, by default -240 on x. Another value replaces the field,
        // so it also holds for later calls that pass zero.
        _tipPos = tipPosAdjust == Vector3.Zero ? _tipPos : tipPosAdjust;
    }
}
