using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The statistics tab's page: the knight's numbers with every passive bonus, over pages that are swiped.</summary>
public sealed class UIStatistic : Component
{
    [Authored] public KnightStatLabels Labels { get; set; } = null!;

    [Authored] public UIHintButton HintBtn { get; set; } = null!;

    /// <summary>The table of caps; the loaded one unless the template names another.</summary>
    [Authored(Optional = true)] public Entity_Parameter? paramTable { get; set; }

    protected override void OnActivated()
    {
        var player = PlayerData.instance;
        var stats = KnightStatLabels.Fixed(
            player.Stats, player.GetSuitData(player.Suit).equipment, player.Knowledges, player.Uid);
        Labels.Set(stats, paramTable ?? OrvantaTable.Parameter);
        S003.Instance?.IdlePlayer();
        HintBtn.Id = HintId.Character_Statistic;
    }

    protected override void OnFirstFrame()
    {
        HintBtn.Id = HintId.Character_Statistic;
        HintBtn.CheckFirstTimeWhenStill();
    }
}
