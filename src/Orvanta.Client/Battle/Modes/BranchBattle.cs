namespace Orvanta.Client.Battle;

/// <summary>A side quest's battle, whose win may lead into a tutorial.</summary>
[Hotfixable]
public sealed class BranchBattle : QuestBattle
{
    public override void LeaveBattleWin() => LeaveThroughGuide();
}
