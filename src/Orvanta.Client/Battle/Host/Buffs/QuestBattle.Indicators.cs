/*
 * Chooses which words appear over which unit and hands them to the damage display. Lost turns and
 * hit outcomes both end in ShowIndicator, as do the buff handlers through IndicatorsOver. Index 0
 * is the acting unit.
 */
namespace Orvanta.Client.Battle;

// The words that pop up over units.
public partial class QuestBattle
{
    private static readonly Dictionary<BuffCommand, string> LostTurnIndicators = new()
    {
        [BuffCommand.Daze] = "dazed",
        [BuffCommand.Petrify] = "petrify",
        [BuffCommand.Sleep] = "sleep",
    };

    /// <summary>Shows why the acting unit loses its turn.</summary>
    public void ProcessSkipTurnBuffHUD()
    {
        // A buff may lack some of its four commands, hence the null check. Distinct keeps two
        // sleep buffs from showing the word twice.
        var reasons =
            from buff in Actor.BuffList
            let commands = new[] { buff.cmd1, buff.cmd2, buff.trans_cmd1, buff.trans_cmd2 }
            from indicator in LostTurnIndicators
            where commands.Any(command => command?.Kind == indicator.Key)
            select indicator.Value;
        foreach (string reason in reasons.Distinct())
        {
            ShowIndicator(0, reason, BuffType.Negative);
        }
    }

    /// <summary>Shows what was special about a hit.</summary>
    public void ProcessBuffInfoHUD(int characterIdx, DamageData hit)
    {
        bool drains = !hit.isHeal && (Actor.lifeSteal != 0 || hit.lifeSteal != 0);
        (bool Applies, int Over, string Name, BuffType Type)[] indicators =
        [
            (hit.isDodged, characterIdx, "miss", BuffType.Positive),
            (hit is { isRebound: true, dmgArr: [> 0, ..] }, hit.reboundFrom, "rebound", BuffType.Positive),
            (drains, 0, "drainLife", BuffType.Positive),
            (hit.isHarmless, characterIdx, "Invincible", BuffType.Positive),
            (hit.isSuddenDeath, characterIdx, "critical", BuffType.Negative),
            .. hit.extraBuffHUD.Select(name => (true, characterIdx, name, BuffType.Negative)),
        ];
        foreach (var (_, over, name, type) in indicators.Where(indicator => indicator.Applies))
        {
            ShowIndicator(over, name, type);
        }
    }

    /// <param name="instant">Otherwise the overlay plays it in its turn.</param>
    protected virtual void ShowIndicator(int characterIdx, string name, BuffType type, bool instant = true)
    {
        // Drops an index of -1, which IndexOf gives for a unit no longer in the list.
        if (characterIdx >= 0 && characterIdx < characList.Count)
        {
            dmgUIRef.PlayBuffInfoHUD(characterIdx, name, type, instant);
        }
    }

    /// <summary>
    /// The index is looked up when a word is shown, not when this object is made.
    /// </summary>
    protected BuffIndicators IndicatorsOver(CharacterMain unit, bool instant = true) =>
        new((name, type) => ShowIndicator(characList.IndexOf(unit), name, type, instant));
}
