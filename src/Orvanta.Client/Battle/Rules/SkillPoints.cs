namespace Orvanta.Client.Battle;

/// <summary>
/// A side's skill points: those drawn at the start of a knight's turn, what a skill costs of them and what it adds to
/// the heroes' gauge. Only the numbers go in; the battle rolls the dice and keeps the counters.
/// </summary>
[Hotfixable]
public static class SkillPoints
{
    /// <summary>The points that a roll of 1 to 100 draws: one more for each chance that it passes.</summary>
    /// <param name="chances">Of one point, two and so on, in hundredths; a roll past their sum draws none.</param>
    public static int Draw(int roll, IEnumerable<int> chances)
    {
        foreach (var (index, chance) in chances.Index())
        {
            roll -= chance;
            if (roll <= 0)
            {
                return index + 1;
            }
        }

        return 0;
    }

    /// <summary>The points held after a draw, never above the side's limit.</summary>
    public static int Gained(int held, int drawn, int limit) => Math.Min(held + drawn, limit);

    /// <summary>The points held after a buff gives or takes some, between none and the side's limit.</summary>
    public static int Given(int held, int change, int limit) => Math.Clamp(held + change, 0, limit);

    /// <summary>Whether a skill is paid for by the side's points and within what its user may spend at once.</summary>
    public static bool Affords(int cost, int held, int spendingLimit) => cost <= Math.Min(held, spendingLimit);

    /// <summary>The points left once a skill is paid; a skill used without the points for it leaves none.</summary>
    public static int Paid(int held, int cost) => Math.Max(0, held - cost);

    /// <summary>The heroes' gauge after a knight's skill, which fills it by the skill's cost up to full.</summary>
    public static int Charged(int gauge, int cost, int full) => Math.Min(full, gauge + cost);
}
