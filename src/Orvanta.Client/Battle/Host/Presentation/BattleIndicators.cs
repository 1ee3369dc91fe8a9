/*
 * Picks the words that pop up over units and the unit each belongs to. The two Process methods
 * read the actor's buffs or a hit's flags and pass each word to the battle's ShowIndicator, while
 * Show puts a word on the damage overlay. Units are named by their index in characList, where 0
 * stands for the acting unit.
 */
namespace Orvanta.Client.Battle;

/// <summary>
/// The words that pop up over units. Each goes through the battle's <see cref="QuestBattle.ShowIndicator"/>, which a
/// battle without screens replaces.
/// </summary>
[Hotfixable]
public sealed class BattleIndicators(QuestBattle battle)
{
    /// <summary>
    /// Commands missing here give no word when a turn is lost.
    /// </summary>
    private static readonly Dictionary<BuffCommand, string> LostTurnIndicators = new()
    {
        [BuffCommand.Daze] = "dazed",
        [BuffCommand.Petrify] = "petrify",
        [BuffCommand.Sleep] = "sleep",
    };

    /// <summary>Shows why the acting unit loses its turn.</summary>
    public void ProcessSkipTurnBuffHUD()
    {
        // A buff can carry a command in any of four slots, and empty ones are skipped. One with
        // Daze and Sleep gives both "dazed" and "sleep".
        var reasons =
            from buff in battle.Actor.BuffList
            let commands = new[] { buff.cmd1, buff.cmd2, buff.trans_cmd1, buff.trans_cmd2 }
            from indicator in LostTurnIndicators
            where commands.Any(command => command?.Kind == indicator.Key)
            select indicator.Value;
        // Two sleep buffs show "sleep" once.
        foreach (string reason in reasons.Distinct())
        {
            battle.ShowIndicator(0, reason, BuffType.Negative);
        }
    }

    /// <summary>Shows what was special about a hit.</summary>
    public void ProcessBuffInfoHUD(int characterIdx, DamageData hit)
    {
        // A heal never counts as draining, even if the actor has life steal.
        bool drains = !hit.isHeal && (battle.Actor.lifeSteal != 0 || hit.lifeSteal != 0);
        (bool Applies, int Over, string Name, BuffType Type)[] indicators =
        [
            (hit.isDodged, characterIdx, "miss", BuffType.Positive),
            (hit is { isRebound: true, dmgArr: [> 0, ..] }, hit.reboundFrom, "rebound", BuffType.Positive),
            (drains, 0, "drainLife", BuffType.Positive),
            (hit.isHarmless, characterIdx, "Invincible", BuffType.Positive),
            (hit.isSuddenDeath, characterIdx, "critical", BuffType.Negative),
            .. hit.extraBuffHUD.Select(name => (true, characterIdx, name, BuffType.Negative)),
        ];
        // Several words can apply to one hit and appear in the order above. A rebound needs a
        // first damage above zero: 120, 30 shows it over the unit at reboundFrom, while 0, 50 or
        // an empty array does not.
        foreach (var (_, over, name, type) in indicators.Where(indicator => indicator.Applies))
        {
            battle.ShowIndicator(over, name, type);
        }
    }

    /// <param name="instant">Otherwise the overlay plays it in its turn.</param>
    public void Show(int characterIdx, string name, BuffType type, bool instant)
    {
        // An index outside the list is dropped, including the -1 that IndexOf gives for a unit no
        // longer in it.
        if (characterIdx >= 0 && characterIdx < battle.characList.Count)
        {
            battle.dmgUIRef.PlayBuffInfoHUD(characterIdx, name, type, instant);
        }
    }

    /// <summary>
    /// The index is looked up when a word is shown, not when this is called, so it stays right if
    /// the list is reordered in between.
    /// </summary>
    public BuffIndicators Over(CharacterMain unit, bool instant) =>
        new((name, type) => battle.ShowIndicator(battle.characList.IndexOf(unit), name, type, instant));
}
