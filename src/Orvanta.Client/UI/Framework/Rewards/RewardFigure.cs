namespace Orvanta.Client.UI;

/// <summary>
/// The figure of a reward row. A reward of nothing (a quest that a knight has outgrown, a climb left before its first
/// floor) reads greyed, as nothing to come, on every list of rewards alike; any other keeps the colour of its row.
/// </summary>
public static class RewardFigure
{
    public static readonly Color Nothing = Color.Parse("#B9C2DB");

    /// <summary>Sets the figure and its colour; <paramref name="usual"/> keeps the row's own colour from the first call.</summary>
    public static void Show(Label label, string text, long amount, ref Color? usual)
    {
        label.Text = text;
        usual ??= label.Color;
        label.Color = amount == 0 ? Nothing : usual.Value;
    }
}
