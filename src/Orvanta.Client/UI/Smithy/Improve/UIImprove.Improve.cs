using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIImprove
{
    private const int PayWithDiamondsMessage = 2080;
    private const int MoneyCell = 5;
    private const int LevelCaption = 21301;
    private const int NextLevelCaption = 21302;

    [Authored] private Node _improvePanel = null!;
    [Authored] private Label _improveLevel = null!;
    [Authored] private Label _levelCaption = null!;
    [Authored] private UIDoubleBar _expBar = null!;
    [Authored] private Label _needExp = null!;
    [Authored] private List<Label> _attributeNames = [];
    [Authored] private List<Label> _attributeValues = [];
    [Authored] private Label _buff = null!;
    [Authored] private OrvantaButton _improveBtn = null!;
    [Authored] private OrvantaButton _fastImproveBtn = null!;
    [Authored] private OrvantaButton _rankPreviewBtn2 = null!;

    /// <summary>
    /// What a paying button does: send at once when the dust pays; else ask to make the dust up with diamonds, and
    /// when those fall short too, offer the mall.
    /// </summary>
    public static Action PayOrAsk(bool dustEnough, int diamonds, Action<bool> send)
    {
        int held = PlayerData.instance.Diamond;
        return (dustEnough, held >= diamonds) switch
        {
            (true, _) => () => send(false),
            (false, true) => () => OrvantaUIRoot.instance.ShowMsgBox(
                true, () => send(true), null, PayWithDiamondsMessage, diamonds, held),
            _ => static () => OrvantaUIRoot.instance.ShowMallMsgBox(MallUI.TabType.Deposit, LeaveForMall),
        };
    }

    private static string Code(DefaultTextColor color) => color.GetStringValue() ?? "";

    private void SetImprove(Equipment data)
    {
        var quote = Quote(data);
        int dust = GetDustSum(GetStartCoinType(ItemColorOf(data)));
        int money = PlayerData.instance.Money;
        _improvePanel.Active = true;
        _rankPanel.Active = false;

        bool affordable = quote.NeedExp >= 1 && dust >= quote.NeedExp && money >= quote.Money;
        int level = affordable ? data.ImproveLevel + 1 : data.ImproveLevel;
        _improveLevel.Text = $"{level}";
        _improveLevel.SetColor(affordable ? DefaultTextColor.Gold : DefaultTextColor.White);
        ShowLevelCaption(affordable);
        ShowAbilities(data, level);
        _buff.Text = data.BuffId is [>= 1 and var buffId, ..] ? OrvantaTable.Buff.Get(buffId)?.tip_content ?? "" : "";

        // An empty line would stand as a gap in the panel, which is as tall as what it holds.
        _buff.Node.Active = _buff.Text != "";

        ShowCosts(data, quote.Taken, quote.NeedExp >= 1 && dust < quote.NeedExp);
        SetAmountText(_materials[MoneyCell].Amount, quote.Money);
        _materials[MoneyCell].Obj.Active = true;
        _materials[MoneyCell].Amount.SetColor(money < quote.Money ? DefaultTextColor.Red : DefaultTextColor.White);
        ShowExp(data, quote.NeedExp, dust);
        SetImproveButtons(quote, dust, money);

        bool hasChain = OrvantaTable.Item.Get(data.ItemId) is { info_01: >= 1 } row
            && OrvantaTable.Drop.dicParam.ContainsKey(row.info_01);
        _rankPreviewBtn2.Interactable = hasChain;
        _rankPreviewBtn2.Click.SetListener(() => OnOpenRankPreview(true));
    }

    /// <summary>
    /// The level under the weapon is the one that the improve on offer reaches when it can be paid, and the weapon's
    /// own otherwise; its caption says which, so that it reads in step with the weapon's plate above.
    /// </summary>
    private void ShowLevelCaption(bool next) =>
        _levelCaption.Text = OrvantaTable.Message.GetString(next ? NextLevelCaption : LevelCaption);

    /// <summary>The bar fills to the exp held and previews what the dust would add; the label counts both.</summary>
    private void ShowExp(Equipment data, int need, int dust)
    {
        int shown = Math.Min(need, dust);
        float now = GetAmount(data.Rank, data.Exp);
        _expBar.SetMax(Math.Min(data.ImproveLevel + 1, MAX_LEVEL));
        _expBar.SetValue(now);
        _expBar.SetPreview(now);
        _expBar.SetPreview(GetAmount(data.Rank, data.Exp + shown), true);
        string color = Code(shown < need ? DefaultTextColor.Red : DefaultTextColor.White);
        _needExp.Text = $"<color=#{color}>{shown}</color> / {need}";
    }

    /// <summary>The quality colour of the row, not the gold that a fully enhanced piece is shown in.</summary>
    private static ItemColor ItemColorOf(Equipment data) =>
        (ItemColor)(OrvantaTable.Item.Get(data.ItemId)?.color ?? (int)data.Color);

    /// <summary>The dust cells of the start grade and above, each with what it pays; red when dust is short.</summary>
    private void ShowCosts(Equipment data, Dictionary<ItemCoinType, int> taken, bool isShort)
    {
        int color = (int)ItemColorOf(data);
        for (int k = 0; k < RefineRules.Dusts.Length && k < _materials.Count; k++)
        {
            var cell = _materials[k];
            cell.Obj.Active = color < k + 2;
            SetAmountText(cell.Amount, taken.GetValueOrDefault(cell.Type));
            cell.Amount.SetColor(isShort ? DefaultTextColor.Red : DefaultTextColor.White);
        }
    }

    private void ShowAbilities(Equipment data, int level)
    {
        var abilities = data.GetUsefulDict().ToList();
        var row = OrvantaTable.Item[data.ItemId];
        for (int i = 0; i < _attributeNames.Count; i++)
        {
            // The whole row goes, so that the panel closes up under the abilities that there are.
            (_attributeNames[i].Node.Parent ?? _attributeNames[i].Node).Active = i < abilities.Count;
            if (i >= abilities.Count)
            {
                continue;
            }

            var (ability, value) = abilities[i];
            _attributeNames[i].Text = OrvantaTable.Message.GetString((int)ability);
            string text = ability.GetIntegerValue() == 1 ? $"{value:P1}" : $"{value}";
            if (level >= 1 && ability == data.MainAbilityType)
            {
                int bonus = GearRules.ImproveBonus(OrvantaTable.Character, row, level);
                text += $"+<color=#{Code(DefaultTextColor.Green)}>{bonus}</color>";
            }

            _attributeValues[i].Text = text;
        }
    }

    private void SetImproveButtons(ImproveQuote quote, int dust, int money)
    {
        bool usable = quote.NeedExp >= 1 && money >= quote.Money;
        _improveBtn.Interactable = _fastImproveBtn.Interactable = usable;
        if (!usable)
        {
            return;
        }

        _improveBtn.Click.SetListener(PayOrAsk(
            quote.DustEnough, quote.Diamonds, useDiamond => OnImprove(useDiamond, FlyingDust(quote.Taken))));
        _fastImproveBtn.Click.SetListener(() => OnOpenFastImprove(true));
    }

    public void OnImprove(bool useDiamond, List<ItemCoinType> efxList)
    {
        var request = new UFurnaceReinforce { Weapons_Uid = _data.Uid, Fast = false, Diamond = useDiamond };
        OrvantaMessageMgr.RequestWeaponLevelUp(request, reply =>
        {
            if (reply.Succeeded)
            {
                PlayLevelUp(efxList, reply);
            }
        });
    }
}
