namespace Orvanta.Client.UI;

/// <summary>What a dialogue stage paid: a quest panel whose template has no level line and no buttons.</summary>
public sealed class UIScenarioReward : UIQuestInfo;
