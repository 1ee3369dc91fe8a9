namespace Orvanta.Client.UI;

/// <summary>One rank of the arena: its label, name, share of the ranking and season rewards, lit when it is the player's.</summary>
public sealed class PVPRankPreviewObj : Component
{
    [Authored] private Label RankText = null!;
    [Authored] private Label NameText = null!;
    [Authored] private Label PerText = null!;
    [Authored] private Label DymondText = null!;
    [Authored] private Label CoinText = null!;
    [Authored] private Panel BoardImg = null!;

    public void Set(Args args)
    {
        RankText.Text = args.RankText;
        NameText.Text = args.NameText;
        PerText.Text = args.PerText;
        DymondText.Text = args.DymondText;
        CoinText.Text = args.CoinText;
        BoardImg.Chosen = args.IsSelected;
        Node.Active = true;
    }

    public sealed record Args(string RankText, string NameText, string PerText, string DymondText, string CoinText, bool IsSelected);
}
