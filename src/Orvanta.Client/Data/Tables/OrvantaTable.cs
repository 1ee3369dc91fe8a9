/*
 * Gives typed access to the game's data tables. Each property passes its table type and that
 * type's ASSET_NAME to Find, which asks TableManager and logs an error when nothing comes back. No
 * table is kept here, so every read is a new lookup and TableManager must have loaded the table
 * beforehand.
 */
namespace Orvanta.Client.Data;

/// <summary>
/// The loaded data tables. Start-up loads them before anything else runs, so they are typed as present; one that is
/// not loaded is reported and comes back null.
/// </summary>
public static class OrvantaTable
{
    /// <summary>
    /// Type argument and ASSET_NAME must belong to the same entity, here and in the properties
    /// below, since the name picks the table and the type is what it is returned as.
    /// </summary>
    public static Entity_Ai Ai => Find<Entity_Ai>(Entity_Ai.ASSET_NAME);
    public static Entity_Alliance Alliance => Find<Entity_Alliance>(Entity_Alliance.ASSET_NAME);
    public static Entity_Assignment Assignment => Find<Entity_Assignment>(Entity_Assignment.ASSET_NAME);
    public static Entity_Buff Buff => Find<Entity_Buff>(Entity_Buff.ASSET_NAME);
    public static Entity_CareerQuest CareerQuest => Find<Entity_CareerQuest>(Entity_CareerQuest.ASSET_NAME);
    /// <summary>
    /// Stats.LevelSet indexes this table by level, and the gear rules take it to work out
    /// enhancement and improve bonuses.
    /// </summary>
    public static Entity_Character Character => Find<Entity_Character>(Entity_Character.ASSET_NAME);
    public static Entity_Crafting Crafting => Find<Entity_Crafting>(Entity_Crafting.ASSET_NAME);
    public static Entity_DailyQuest DailyQuest => Find<Entity_DailyQuest>(Entity_DailyQuest.ASSET_NAME);
    public static Entity_DailyReward DailyReward => Find<Entity_DailyReward>(Entity_DailyReward.ASSET_NAME);
    public static Entity_Dialog Dialog => Find<Entity_Dialog>(Entity_Dialog.ASSET_NAME);
    public static Entity_Drop Drop => Find<Entity_Drop>(Entity_Drop.ASSET_NAME);
    public static Entity_Fashion Fashion => Find<Entity_Fashion>(Entity_Fashion.ASSET_NAME);
    public static Entity_ForbiddenWord ForbiddenWord => Find<Entity_ForbiddenWord>(Entity_ForbiddenWord.ASSET_NAME);
    public static Entity_FullSet FullSet => Find<Entity_FullSet>(Entity_FullSet.ASSET_NAME);
    public static Entity_Guide Guide => Find<Entity_Guide>(Entity_Guide.ASSET_NAME);
    public static Entity_Guild Guild => Find<Entity_Guild>(Entity_Guild.ASSET_NAME);
    public static Entity_Hero Hero => Find<Entity_Hero>(Entity_Hero.ASSET_NAME);
    public static Entity_Item Item => Find<Entity_Item>(Entity_Item.ASSET_NAME);
    /// <summary>
    /// Indexed by the number of the EJob value, so the order of the rows matters.
    /// </summary>
    public static Entity_Job Job => Find<Entity_Job>(Entity_Job.ASSET_NAME);
    public static Entity_Knowledge Knowledge => Find<Entity_Knowledge>(Entity_Knowledge.ASSET_NAME);
    public static Entity_MainStory MainStory => Find<Entity_MainStory>(Entity_MainStory.ASSET_NAME);
    public static Entity_Message Message => Find<Entity_Message>(Entity_Message.ASSET_NAME);
    public static Entity_Modification Modification => Find<Entity_Modification>(Entity_Modification.ASSET_NAME);
    public static Entity_Monster Monster => Find<Entity_Monster>(Entity_Monster.ASSET_NAME);
    public static Entity_Npc Npc => Find<Entity_Npc>(Entity_Npc.ASSET_NAME);
    /// <summary>
    /// The one property whose name differs from its entity, Entity_OrvantaWiki.
    /// </summary>
    public static Entity_OrvantaWiki Wiki => Find<Entity_OrvantaWiki>(Entity_OrvantaWiki.ASSET_NAME);
    /// <summary>
    /// A Stats keeps the reference after its first successful read, so it would not notice a table
    /// swapped in later.
    /// </summary>
    public static Entity_Parameter Parameter => Find<Entity_Parameter>(Entity_Parameter.ASSET_NAME);
    public static Entity_PoseDialog PoseDialog => Find<Entity_PoseDialog>(Entity_PoseDialog.ASSET_NAME);
    public static Entity_PvpRank PvpRank => Find<Entity_PvpRank>(Entity_PvpRank.ASSET_NAME);
    public static Entity_Quest Quest => Find<Entity_Quest>(Entity_Quest.ASSET_NAME);
    public static Entity_RecommendMall RecommendMall => Find<Entity_RecommendMall>(Entity_RecommendMall.ASSET_NAME);
    public static Entity_Return Return => Find<Entity_Return>(Entity_Return.ASSET_NAME);
    public static Entity_Scene Scene => Find<Entity_Scene>(Entity_Scene.ASSET_NAME);
    public static Entity_Shop Shop => Find<Entity_Shop>(Entity_Shop.ASSET_NAME);
    public static Entity_Skill Skill => Find<Entity_Skill>(Entity_Skill.ASSET_NAME);
    public static Entity_Vip Vip => Find<Entity_Vip>(Entity_Vip.ASSET_NAME);

    /// <summary>
    /// A failed lookup is not remembered: each read of a missing table asks again and logs again.
    /// </summary>
    private static T Find<T>(string name)
        where T : Table, new()
    {
        var table = TableManager.instance.GetTable<T>(name);
        if (table is null)
        {
            Log.Error($"<b>TableManager</b>: {typeof(T).Name}未載入。");
        }

        // The null-forgiving mark hides a missing table from the compiler. A caller that uses a
        // member of the result then throws, while GetString on the Message table checks for null
        // and returns null.
        return table!;
    }
}
