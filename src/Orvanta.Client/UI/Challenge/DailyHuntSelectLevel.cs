namespace Orvanta.Client.UI;

/// <summary>The daily hunt's fights left today, and the name and level of today's quarry at each of the five levels.</summary>
public sealed class DailyHuntSelectLevel : Component
{
    private const int HuntMessage = 6107;

    [Authored] private Label Count = null!;
    [Authored] private List<Label> QuestNames = [];

    protected override void OnActivated()
    {
        int limit = ChallengeTowers.HuntLimit;
        Count.ShowPlays(limit - ChallengeTowers.RunsUsed(ChallengeRules.DailyHuntGroup), limit);
        string hunt = OrvantaTable.Message.GetString(HuntMessage) ?? "";
        string orange = DefaultTextColor.Orange.GetAttached<ColorValueAttribute>()?.StringValue ?? "";
        foreach (var (level, label) in QuestNames.Index())
        {
            var quest = OrvantaTable.Quest.Get(ChallengeTowers.HuntQuestId(level + 1));
            label.Text = $"{hunt} <color=#{orange}>Lv.{quest?.lv}</color>";
        }
    }
}
