/*
 * Gives battle modes their shared constants, buff numbers and acting unit.
 */
namespace Orvanta.Client.Battle;

/// <summary>Runs one stage of a battle.</summary>
[Hotfixable]
public partial class QuestBattle : Component
{
    public const int FullHeroGauge = 8;
    public const int NoTarget = -1;

    private int buffCounter;

    /// <summary>
    /// Each read uses up a number, so read once per buff.
    /// </summary>
    public int GetBuffUIdx => buffCounter++;

    public virtual bool IsPVPBattle => false;

    public CharacterMain Actor => characList[0];
}
