namespace Orvanta.Client.Battle;

/// <summary>
/// The chosen members' totals over a battle, by uid: damage dealt, taken and healed, and a second count of damage
/// dealt that the result screen does not show. A unit outside the party is never counted.
/// </summary>
[Hotfixable]
public sealed class BattleTotals(
    Dictionary<string, float> dealt, Dictionary<string, float> taken, Dictionary<string, float> healed,
    Dictionary<string, float> hiddenDealt)
{
    /// <summary>Makes a member countable, keeping what it has already counted in an earlier stage.</summary>
    public void Open(string uid)
    {
        foreach (var kind in Enum.GetValues<StatisticKind>())
        {
            Of(kind).TryAdd(uid, 0);
        }
    }

    public void Count(string uid, float amount, StatisticKind kind)
    {
        if (Of(kind).ContainsKey(uid))
        {
            Of(kind)[uid] += amount;
        }
    }

    /// <summary>A kind's total over the whole party.</summary>
    public float Sum(StatisticKind kind) => Of(kind).Values.Sum();

    /// <summary>A skill's outcome on one target: its healing, or its damage and what the target's thorns sent back.</summary>
    public void CountSkill(
        string actor, string target, bool isHealingSkill, bool isSuddenDeath, float amount, float bounced)
    {
        if (isHealingSkill)
        {
            Count(actor, amount, StatisticKind.Healed);
        }
        else if (!isSuddenDeath)
        {
            CountBlow(actor, target, amount);
            if (bounced >= 0)
            {
                CountBlow(target, actor, bounced);
            }
            else
            {
                Count(actor, bounced, StatisticKind.Healed);
            }
        }
    }

    /// <summary>A change of hit points from a buff: a knight's healing or damage, or a monster's damage to a knight.</summary>
    public void CountHpChange(UnitKind source, string sourceUid, string unitUid, float amount, bool isHeal)
    {
        if (source == UnitKind.Knight && isHeal)
        {
            Count(sourceUid, amount, StatisticKind.Healed);
        }
        else if (source == UnitKind.Knight)
        {
            Count(sourceUid, amount, StatisticKind.Dealt);
            Count(sourceUid, amount, StatisticKind.HiddenDealt);
        }
        else if (source == UnitKind.Monster && !isHeal)
        {
            Count(unitUid, amount, StatisticKind.Taken);
        }
    }

    private void CountBlow(string from, string to, float amount)
    {
        Count(from, amount, StatisticKind.Dealt);
        Count(from, amount, StatisticKind.HiddenDealt);
        Count(to, amount, StatisticKind.Taken);
    }

    private Dictionary<string, float> Of(StatisticKind kind) => kind switch
    {
        StatisticKind.Dealt => dealt,
        StatisticKind.Taken => taken,
        StatisticKind.Healed => healed,
        _ => hiddenDealt,
    };
}
