/*
 * Supplies the battle's percentage rolls and the routines and hooks around damage and enemy setup.
 * The virtual ones can be overridden by a derived battle.
 */
namespace Orvanta.Client.Battle;

public partial class QuestBattle
{
    /// <summary>
    /// Rounds down to a whole percent before rolling: 0.255 becomes 25, and 0.005 becomes 0, which
    /// cannot succeed.
    /// </summary>
    public bool RandPercentage(float probability) => RandPercentage((int)MathF.Floor(probability * 100));

    /// <summary>
    /// A roll equal to the probability counts as a success. Rolls start at 1, so 0 fails every
    /// time.
    /// </summary>
    public bool RandPercentage(int probability) => probability >= Rng.Range(1, 101);

    public bool IsPosEmpty(int posIdx, UnitKind type) => false;

    public void DamageStatics(string uid, float amount, StatisticKind type)
    {
    }

    public virtual void ProcessHPDeltaPort(
        CharacterMain? from_who, int characterIdx, int dmg, bool isHeal, bool isCrit, bool useStatics)
    {
    }

    public virtual Routine EnemySetup(int posIndex, int id, bool isBoss)
    {
        yield break;
    }

    public Routine GoBattleStateUntilSkillEnd(Animator animator, CharacterMain targetCharacter)
    {
        yield break;
    }

    public Routine ProcessDmgAndBuff(DamageData[] damageDataArr, int skillID, bool forceBreakFlow,
        bool forceCancelHurtCam, bool isStaff, bool _isSceneObj)
    {
        yield break;
    }

    protected TaskHandle Run(Routine routine) => RunBound(routine);

    protected Routine LoadAsset(string bundle, string name, Action<Node?> onLoaded)
    {
        yield break;
    }
}
