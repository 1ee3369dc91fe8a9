using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The statistics tab's page: the knight's numbers with every passive bonus, over pages that are swiped.</summary>
public sealed class UIStatistic : StatSheet
{
    [Authored] public UIHintButton HintBtn { get; set; } = null!;

    /// <summary>The table of caps; the loaded one unless the template names another.</summary>
    [Authored(Optional = true)] public Entity_Parameter? paramTable { get; set; }

    protected override Entity_Parameter Parameters => paramTable ?? base.Parameters;

    protected override void OnActivated()
    {
        var player = PlayerData.instance;
        ShowStats(player.Stats, player.GetSuitData(player.Suit).equipment, player.Knowledges, player.Uid);
        S003.Instance?.IdlePlayer();
        HintBtn.Id = HintId.Character_Statistic;
    }

    protected override void OnFirstFrame()
    {
        HintBtn.Id = HintId.Character_Statistic;
        HintBtn.CheckFirstTimeWhenStill();
    }
}
