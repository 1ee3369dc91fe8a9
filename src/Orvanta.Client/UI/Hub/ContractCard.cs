namespace Orvanta.Client.UI;

/// <summary>
/// The hub's card of one kind of contract: empty, with a gift waiting, or with today's gift collected.
/// </summary>
public sealed class ContractCard : Component
{
    private static readonly Vector3 TipOffset = new(0, -190, 0);

    [Authored] private Image imageContract = null!;
    [Authored] private List<Sprite> listSprite = [];

    /// <summary>
    /// The products that show the second face, the third and so on. With none, any contract shows the second.
    /// </summary>
    [Authored(Optional = true)] private List<int> mallIds = [];

    [Authored] private TipButtonAdvanced Tip = null!;
    [Authored] private Button GetRewardBtn = null!;
    [Authored] private Button SubBtn = null!;
    [Authored] private PromptGet prompt;

    [Authored] public int MallType { get; private set; }

    public ContractData? Contract { get; private set; }

    /// <param name="held">All contracts in force. A later one replaces an earlier one of its kind.</param>
    public void Show(List<ContractData> held)
    {
        Contract = held.FindLast(contract => contract.type == MallType);
        imageContract.Sprite = listSprite[FaceFor(held)];
        bool? isCollected = Contract?.IsGetReward();
        imageContract.TakesTaps = isCollected == true;
        GetRewardBtn.Node.Active = isCollected == false;
        SubBtn.Node.Active = Contract is null;
        if (Contract is null)
        {
            return;
        }

        if (isCollected == true)
        {
            Tip.SetupTitleTextBoard(
                Contract.name, ContractTerms.EndOf(Contract), TipOffset,
                TipUI.ETipButtonType.ClickDisplayNotInteractable);
        }

        Prompt2D.Refresh(prompt);
    }

    private int FaceFor(List<ContractData> held)
    {
        if (mallIds.Count == 0)
        {
            return Contract is null ? 0 : 1;
        }

        return held.Select(contract => mallIds.IndexOf(contract.mall_id) + 1).LastOrDefault(static face => face > 0);
    }
}
