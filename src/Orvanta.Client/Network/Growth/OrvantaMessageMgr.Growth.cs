/*
 * Sends the requests that raise or take back attributes and that upgrade knowledge and skills,
 * then writes the results into Player. Each reply has its own store step, which skips parts that
 * are null, so that a partial reply does not wipe what the player has. The upgrades also refresh
 * the quest counts; taking attributes back does not.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestAttributesUpgrade(UAttributesUpgrade u, Action<DAttributesUpgrade>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs(d => "<b>[Attribute]</b> 投放素質。" + (d.Success ? "有成長呦！" : ""))
            .Applies(d =>
            {
                // A failed attempt comes back as a normal reply with Success false. The attributes
                // then stay as they are, but the items and quest counts below are updated all the
                // same, since trying has its cost.
                if (d.Success)
                {
                    StoreAttributes(d.Attributes);
                }

                SetItems(d.Items);
                RefreshQuestCounts();
            })
            .FailureLog(null)
            .BoxThenHandsOver(ATTRIBUTE_TOTAL_MAX_ERROR, NetworkMessage.AttributeTotalReached)
            .On([ATTRIBUTE_MAX_ERROR], _ => Log.Error("<b>[Attribute]</b>  培養的素質已達上限值。"))
            .Send();

    /// <summary>
    /// Three parameter errors show the bare return code and then reach the callback, while
    /// NOT_ENOUGH_COIN reaches it without a box, so the caller has to tell the player about missing
    /// coins.
    /// </summary>
    public static void RequestAttributesReturn(UAttributesReturn u, Action<DAttributesReturn>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestAttributesReturn]</b>  吐火種。")
            .Applies(d =>
            {
                StoreAttributes(d.Attributes);
                Player.SetCoins(d.Coins);
                SetItems(d.Items);
            })
            .On([WRONG_PARAMETER_NUM, ATTRIBUTE_ERROR, JOB_INIT_ATTRIBUTE],
                d => Screens.ShowMessage($"ReturnCode: {d.ReturnCode}", () => callback?.Invoke(d)))
            .HandsOver([NOT_ENOUGH_COIN])
            .BoxThenHandsOver(INVENTORY_SPACE_NOT_ENOUGH, NetworkMessage.InventoryFull)
            .Send();

    /// <summary>
    /// Requires checks that the record was parsed, and the null-forgiving operator in Applies
    /// relies on that check, so the two must stay together.
    /// </summary>
    public static void RequestKnowledgeUpgrade(UKnowledgeUpgrade u, Action<DKnowledgeUpgrade>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Knowledge]</b>  培養的知識有成長呦。")
            .Requires(d => d.KnowledgeUpgradeData != null, "[RequestKnowledgeUpgrade] KnowledgeUpgradeData is null")
            .Applies(d => StoreKnowledgeUpgrade(d.KnowledgeUpgradeData!))
            .FailureLog("<b>[RequestKnowledgeUpgrade]</b>  知識提升失敗: {0}")
            .Send();

    public static void RequestSkillUpgrade(USkillUpgrade u, Action<DSkillUpgrade>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[Knowledge]</b>  培養的技能有成長呦。")
            .Requires(d => d.SkillUpgradeData != null, "[RequestSkillUpgrade] SkillUpgradeData is null")
            .Applies(d => StoreSkillUpgrade(d.SkillUpgradeData!))
            .FailureLog("<b>[RequestSkillUpgrade]</b> 技能升級: {0}")
            .Send();

    /// <summary>
    /// Overwrites only the attributes that the reply names, as the default for a missing key is the
    /// current value. A reply of {"str": 12} sets Str to 12 and leaves the other five; a null
    /// dictionary changes nothing.
    /// </summary>
    private static void StoreAttributes(Dictionary<string, float>? values)
    {
        if (values == null)
        {
            return;
        }

        var stats = Player.Stats;
        stats.Str = values.GetValueOrDefault("str", stats.Str);
        stats.Int = values.GetValueOrDefault("int", stats.Int);
        stats.Vit = values.GetValueOrDefault("vit", stats.Vit);
        stats.Men = values.GetValueOrDefault("men", stats.Men);
        stats.Spd = values.GetValueOrDefault("spd", stats.Spd);
        stats.Dex = values.GetValueOrDefault("dex", stats.Dex);
    }

    /// <summary>
    /// Knowledge is replaced as a whole list if present. Items and quest counts are handled even
    /// when it is missing.
    /// </summary>
    private static void StoreKnowledgeUpgrade(DKnowledgeUpgrade.DKnowledgeUpgradeData upgrade)
    {
        if (upgrade.Knowledges is { } knowledges)
        {
            Log.Info($"knowledges: {knowledges}");
            Player.Knowledges = knowledges.ToList();
        }

        SetItems(upgrade.Items, "item: ");
        RefreshQuestCounts();
    }

    /// <summary>
    /// Takes each part of the reply by itself: skills, money, comments and pose dialog are replaced
    /// only if present, and the quest counts are refreshed last, once all of them are stored.
    /// </summary>
    private static void StoreSkillUpgrade(DSkillUpgrade.DSkillUpgradeData upgrade)
    {
        if (upgrade.Skills is { } skills)
        {
            Log.Info($"skills: {skills}");
            Player.Skills = skills.ToList();
        }

        // Tests for null and not for zero, so money that the upgrade used up entirely is still
        // written as 0.
        if (upgrade.Money is { } money)
        {
            Log.Info($"money: {money}");
            Player.Money = money;
        }

        SetItems(upgrade.Items, "item: ");
        IfPresent(upgrade.Danmaku, comments => Player.Danmaku = comments);
        IfPresent(upgrade.PoseDialog, StorePoseDialog);
        RefreshQuestCounts();
    }
}
