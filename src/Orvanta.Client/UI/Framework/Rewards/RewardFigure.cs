namespace Orvanta.Client.UI;

/// <summary>
/// The figure of a reward row. A reward of nothing (a quest that a knight has outgrown, a climb left before its first
/// floor) reads greyed, as nothing to come, on every list of rewards alike; any other keeps the colour of its row. A row
/// with a picture and a name stands faded as well, so that the zero does not read as a prize among the others.
/// </summary>
public static class RewardFigure
{
    public static readonly Color Nothing = Color.Parse("#B9C2DB");

    /// <summary>How far a row of nothing fades its picture and its name.</summary>
    public const float NothingAlpha = 0.45f;

    /// <summary>Sets the figure and its colour; <paramref name="usual"/> keeps the row's own colour from the first call.</summary>
    public static void Show(Label label, string text, long amount, ref Color? usual)
    {
        label.Text = text;
        usual ??= label.Color;
        label.Color = amount == 0 ? Nothing : usual.Value;
    }

    /// <summary>Fades the parts of a row, its picture and its name, when its reward is nothing; brings them back else.</summary>
    public static void Fade(long amount, params Node[] parts)
    {
        float alpha = amount == 0 ? NothingAlpha : 1;
        foreach (var part in parts)
        {
            var group = part.GetOrAdd<Group>();
            if (group.Alpha != alpha)
            {
                group.Alpha = alpha;
            }
        }
    }
}
