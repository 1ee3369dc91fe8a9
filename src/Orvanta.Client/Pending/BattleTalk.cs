/*
 * Takes skill details for a battle's talk screen, by skill id or by index.
 */
namespace Orvanta.Client;

public sealed partial class BattleTalk : UICanvasBase
{
    /// <summary>
    /// Starts null despite its type, so it has to be assigned before use.
    /// </summary>
    public QuestBattle battleMainRef = null!;

    /// <summary>
    /// Ends without yielding, so a waiting caller goes straight on.
    /// </summary>
    public Routine SetSkillDetailById(int skillID, int skillIdx, Dialog? dialogData, Stats? stats, DamageData[] damage)
    {
        yield break;
    }

    public Routine SetSkillDetailByIndex(string uid, Dialog? dialogData, Dictionary<string, List<BulletData>> danmakuData, int skillIndex, int skillID, Stats stats, DamageData[] damage)
    {
        yield break;
    }

    public void CloseAllDanmuku()
    {
    }

    public void DestroyExtraObj()
    {
    }
}
