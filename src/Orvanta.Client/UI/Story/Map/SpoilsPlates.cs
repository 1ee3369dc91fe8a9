using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The experience and gold plates of a box that lists what quests settled without a fight paid: a sweep's, a tower's
/// skip. The experience stands always, the gold only when some came.
/// </summary>
public static class SpoilsPlates
{
    public static void Show(DQuestPayout paid, Label expText, Label goldText, Node goldPanel)
    {
        int gold = paid.DiffCoins?.GetValueOrDefault((int)ItemCoinType.money) ?? 0;
        (expText.Text, goldText.Text, goldPanel.Active) = ($"{paid.DiffExp}", $"{gold}", gold > 0);
    }
}
