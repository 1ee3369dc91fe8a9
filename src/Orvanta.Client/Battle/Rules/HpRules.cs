namespace Orvanta.Client.Battle;

/// <summary>
/// What a unit's hit points become outside the sums of a blow: the share that sleep and regeneration take or give, a
/// burn, a comeback, the largest blow on record and a side's totals. Only numbers go in.
/// </summary>
[Hotfixable]
public static class HpRules
{
    /// <summary>A share of the current hit points: sleep's and regeneration's change, negative for harm.</summary>
    public static float ShareOfCurrent(float share, float currentHp) => share * currentHp;

    /// <summary>
    /// Hit points in whole points, as the screens show them. A unit that lives on a fraction of one must not look dead.
    /// </summary>
    public static int Shown(float hp) => hp > 0 ? Math.Max(1, (int)hp) : 0;

    /// <summary>A burn's flat change, and whether it harms: only harm takes the factor on buffs' damage.</summary>
    public static (float Change, bool Hurts) Burn(float change, float hurtFactor) =>
        change < 0 ? (change * hurtFactor, true) : (change, false);

    /// <summary>What a unit that comes back regains: its share of its maximum, and at least one point.</summary>
    public static float Comeback(float maxHp, float share) => MathF.Max(1, maxHp * share);

    /// <summary>
    /// The largest blow so far, after one more. A sudden death strikes with a stand-in amount that nobody dealt: as a
    /// blow it is the life that it took.
    /// </summary>
    public static float LargestBlow(float largest, float amount, float hpBefore, bool isSuddenDeath)
    {
        float blow = MathF.Abs(amount);
        return MathF.Max(largest, isSuddenDeath ? MathF.Min(blow, MathF.Max(hpBefore, 0)) : blow);
    }

    /// <summary>A side's hit points and maximum; with <paramref name="fromNone"/> one below none counts none.</summary>
    public static (float Hp, float MaxHp) Side(IReadOnlyCollection<(float Hp, float MaxHp)> units, bool fromNone) =>
        (units.Sum(unit => fromNone ? Math.Max(0, unit.Hp) : unit.Hp), units.Sum(unit => unit.MaxHp));

    /// <summary>The share of a whole that a part is, or none of nothing.</summary>
    public static float Share(float part, float whole) => whole > 0 ? part / whole : 0;
}
