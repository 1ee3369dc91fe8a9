namespace Orvanta.Client.UI;

/// <summary>How a product of the mall's Deposit tab is paid for, as the hundreds of its id tell.</summary>
public enum EDepositType
{
    None = 0,
    Normal = 10,
    MyCard = 11,
    Maio = 12,
    Tapjoy = 13,
}
