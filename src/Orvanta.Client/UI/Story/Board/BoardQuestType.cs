namespace Orvanta.Client.UI;

/// <summary>The quest board's tabs; each value is also the quest group that the tab lists.</summary>
public enum BoardQuestType
{
    Coop = 45,
    UniteCoop = QuestRules.CoopGroup,
    Branch = 15,
}
