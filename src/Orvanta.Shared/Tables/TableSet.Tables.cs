/*
 * Creates one object for each game table and gathers them in All, the list that Load and Find both
 * work from. Load fills the tables through that list, so a table reached by its property is the
 * same object that was filled. A table added here needs both a property and a place in All: with
 * the property alone, Load leaves it empty and Find never looks at it.
 */
namespace Orvanta.Shared;

public sealed partial class TableSet
{
    public Entity_Ai Ai { get; } = new();
    public Entity_Alliance Alliance { get; } = new();
    public Entity_Assignment Assignment { get; } = new();
    public Entity_Buff Buff { get; } = new();
    public Entity_Bulletin Bulletin { get; } = new();
    public Entity_CareerQuest CareerQuest { get; } = new();
    public Entity_Character Character { get; } = new();
    public Entity_Crafting Crafting { get; } = new();
    public Entity_DailyQuest DailyQuest { get; } = new();
    public Entity_DailyReward DailyReward { get; } = new();
    public Entity_Dialog Dialog { get; } = new();
    public Entity_Drop Drop { get; } = new();
    public Entity_Fashion Fashion { get; } = new();
    public Entity_ForbiddenWord ForbiddenWord { get; } = new();
    public Entity_FullSet FullSet { get; } = new();
    public Entity_Guide Guide { get; } = new();
    public Entity_Guild Guild { get; } = new();
    public Entity_Hero Hero { get; } = new();
    public Entity_Item Item { get; } = new();
    public Entity_Job Job { get; } = new();
    public Entity_Knowledge Knowledge { get; } = new();
    public Entity_MainStory MainStory { get; } = new();
    public Entity_Message Message { get; } = new();
    public Entity_Modification Modification { get; } = new();
    public Entity_Monster Monster { get; } = new();
    public Entity_Npc Npc { get; } = new();
    /// <summary>
    /// The asset name that its type passes to the base is OrvantaWiki, so the property name is not
    /// the one to look this table up by.
    /// </summary>
    public Entity_OrvantaWiki Wiki { get; } = new();
    public Entity_Parameter Parameter { get; } = new();
    public Entity_PoseDialog PoseDialog { get; } = new();
    public Entity_PvpRank PvpRank { get; } = new();
    public Entity_Quest Quest { get; } = new();
    public Entity_RecommendMall RecommendMall { get; } = new();
    public Entity_Return Return { get; } = new();
    public Entity_Scene Scene { get; } = new();
    public Entity_Shop Shop { get; } = new();
    public Entity_Skill Skill { get; } = new();
    public Entity_Vip Vip { get; } = new();

    /// <summary>
    /// Each read builds a new list around the same table objects, which is why Load keeps it in a
    /// local. The order decides which fault Load throws: if Buff and Item both fail, the one from
    /// Buff is thrown.
    /// </summary>
    public IReadOnlyList<Table> All =>
    [
        Ai, Alliance, Assignment, Buff, Bulletin, CareerQuest, Character, Crafting, DailyQuest, DailyReward, Dialog,
        Drop, Fashion, ForbiddenWord, FullSet, Guide, Guild, Hero, Item, Job, Knowledge, MainStory, Message,
        Modification, Monster, Npc, Wiki, Parameter, PoseDialog, PvpRank, Quest, RecommendMall, Return, Scene, Shop,
        Skill, Vip,
    ];
}
