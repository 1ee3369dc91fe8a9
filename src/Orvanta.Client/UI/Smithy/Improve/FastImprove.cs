/*
 * Offers a fast improvement of one piece of equipment and sends it once confirmed. Set draws the
 * quote from UIImprove.FastQuote and keeps the equipment, the quote and the dust grades to
 * animate, which confirming then uses. UIImprove.PayOrAsk decides whether diamonds are used and
 * calls back to send the request. A successful reply reaches the improve screen through OnConfirm.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The improve screen's fast offer: as many levels as dust and money pay for in one request, or every level to the
/// top with diamonds for the dust that lacks.
/// </summary>
public sealed class FastImprove : Component
{
    public const int MAX_LEVEL = ImproveRules.MaxLevel;
    public const int COIN_COMMAND_ID = ImproveRules.CoinCommand;

    private Equipment _equipment = new();
    private FastImproveQuote? _quote;
    private List<ItemCoinType> _grades = [];

    [Authored] private Label OldLevel = null!;
    [Authored] private Label NewLevel = null!;
    [Authored] private Label MainAttributeName = null!;
    [Authored] private Label MainAttributeValue = null!;
    [Authored] private ImproveDust DustModel = null!;
    [Authored] private ImproveDust MoneyModel = null!;
    [Authored] private ScrollView ScrollRect = null!;
    [Authored] private OrvantaButton ConfirmBtn = null!;

    /// <summary>Closes the panel; confirming presses it too, once the request is sent.</summary>
    [Authored] public OrvantaButton CancelBtn { get; private set; } = null!;

    /// <summary>Runs after a successful reply: the improve screen's level-up animation.</summary>
    public Action<List<ItemCoinType>, DFurnaceReinforce>? OnConfirm { get; set; }

    /// <summary>What the offer shown last costs and reaches.</summary>
    public FastImproveQuote? Quote => _quote;

    public static int GetMoneyBase(int rank) => UIImprove.GetNeedMoney(rank);

    /// <summary>An improve level of the offer: "Lv.3", and "Lv.MAX" from the top level on.</summary>
    public static string LevelText(int level) => level >= MAX_LEVEL ? "Lv.MAX" : $"Lv.{level}";

    public void Set(Equipment data)
    {
        _equipment = data;
        var quote = UIImprove.FastQuote(data);
        _quote = quote;
        var player = PlayerData.instance;
        (OldLevel.Text, NewLevel.Text) = (LevelText(data.ImproveLevel), LevelText(quote.Target));
        ShowMainAbility(data, quote.Target);

        OrvantaUtility.RemoveAllChild(ScrollRect.Content);
        // Cells follow the order of RefineRules.Dusts, and a grade that is missing from the quote
        // or taken at zero gets none.
        foreach (var grade in RefineRules.Dusts.Where(grade => quote.Taken.GetValueOrDefault(grade) > 0))
        {
            AddDust(grade, quote.Taken[grade]);
        }

        AddMoney(quote.Money);
        _grades = UIImprove.FlyingDust(quote.Taken);
        // Money alone gates the button. A lack of dust leaves it pressable, since PayOrAsk is
        // handed that case together with the diamonds.
        ConfirmBtn.Interactable = player.Money >= quote.Money;
        ConfirmBtn.Click.SetListener(OnClickConfirm);
    }

    public void AddDust(ItemCoinType type, int need) => Add(DustModel, type, need);

    public void AddMoney(int need) => Add(MoneyModel, ItemCoinType.money, need);

    /// <summary>
    /// A reply that did not succeed changes nothing here, and OnConfirm is not run.
    /// </summary>
    public void OnFastImprove(Equipment equipment, bool useDiamond, List<ItemCoinType> efxList)
    {
        var request = new UFurnaceReinforce { Weapons_Uid = equipment.Uid, Fast = true, Diamond = useDiamond };
        OrvantaMessageMgr.RequestWeaponLevelUp(request, reply =>
        {
            if (reply.Succeeded)
            {
                OnConfirm?.Invoke(efxList, reply);
            }
        });
    }

    /// <summary>
    /// The two models serve only as templates, so they stay hidden and Add switches on each copy.
    /// </summary>
    protected override void OnCreated()
    {
        DustModel.Node.Active = false;
        MoneyModel.Node.Active = false;
    }

    private void OnClickConfirm()
    {
        // There is no quote until Set has run, so a press before that does nothing.
        if (_quote is not { } quote)
        {
            return;
        }

        // Local copies keep the request on the piece and dust shown at the press, even if Set runs
        // again before the player answers.
        var (equipment, grades) = (_equipment, _grades);
        // PayOrAsk returns an action, which the trailing call runs at once. Cancel is raised right
        // after the request is sent, without waiting for the reply.
        UIImprove.PayOrAsk(quote.DustEnough, quote.Diamonds, useDiamond =>
        {
            OnFastImprove(equipment, useDiamond, grades);
            CancelBtn.Click.Raise();
        })();
    }

    private void ShowMainAbility(Equipment data, int target)
    {
        MainAttributeName.Text = OrvantaTable.Message.GetString((int)data.MainAbilityType);
        float value = data.GetUsefulDict().GetValueOrDefault(data.MainAbilityType);
        // A type with a nonzero number is shown as a percentage, 0.125 as 12.5 percent, and
        // without a bonus.
        if (data.MainAbilityType.GetIntegerValue() != 0)
        {
            MainAttributeValue.Text = $"{value:P1}";
            return;
        }

        // The bonus is the one for the target level and stands beside the value without being
        // summed: 120 with a bonus of 30 reads 120+30.
        int bonus = GearRules.ImproveBonus(OrvantaTable.Character, OrvantaTable.Item[data.ItemId], target);
        MainAttributeValue.Text = $"{value}<color=#{DefaultTextColor.Green.GetStringValue()}>+{bonus}</color>";
    }

    private void Add(ImproveDust model, ItemCoinType type, int need)
    {
        var cell = model.Node.Instantiate(ScrollRect.Content).Require<ImproveDust>();
        cell.Set(type, need);
        cell.Node.Active = true;
    }
}
