/*
 * Fills one row with a currency's icon, title and formatted balance. Init stores the type before
 * it calls UpdateInfo, which reads it through Title; calling UpdateInfo again rereads the balance.
 */
namespace Orvanta.Client.UI;

/// <summary>One balance in the list of balances.</summary>
public sealed class CoinInfoItem : Component
{
    private const int PaidDiamondsMessage = 1014;
    private const int FreeDiamondsMessage = 1015;

    [Authored] private ItemIcon _icon = null!;
    [Authored] private Label _textTitle = null!;
    [Authored] private Label _textAmount = null!;

    public ItemCoinType CurrentCoinType { get; set; }

    /// <summary>
    /// Paid and free diamonds get separate titles here because CoinNames.Of gives both the same
    /// name.
    /// </summary>
    private string Title => CurrentCoinType switch
    {
        ItemCoinType.diamond => OrvantaTable.Message.GetString(PaidDiamondsMessage),
        ItemCoinType.diamondFree => OrvantaTable.Message.GetString(FreeDiamondsMessage),
        ItemCoinType.dragon or ItemCoinType.vyr or >= ItemCoinType.item => "",
        var coin => CoinNames.Of(coin),
    };

    public void Init(ItemCoinType type)
    {
        CurrentCoinType = type;
        _icon.Set(type);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        // A type without a title leaves both labels as they were.
        if (Title == "")
        {
            Log.Error("Not supported coin type.");
            return;
        }

        _textTitle.Text = Title;
        _textAmount.Text = Figures.Count(PlayerData.instance[CurrentCoinType]);
    }
}
