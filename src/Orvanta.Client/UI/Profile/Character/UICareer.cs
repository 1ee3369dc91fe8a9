/*
 * Fills the career page's labels from the player's record. OnActivated sends the request, OnRecord
 * runs on the reply, and Set turns the record into texts that Fill writes into each group of
 * labels. Labels and texts are matched by position alone, so the authored order of each list must
 * agree with the order in which Set builds its texts.
 */
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// The career tab's page: the country points, quests cleared, island and challenge progress, arena results, places in
/// the attribute rankings, lifetime earnings and weapons collected. Each showing asks the server for the record anew.
/// </summary>
public sealed class UICareer : Component
{
    /// <summary>
    /// The order is that of the labels in CountryPoints; moving a coin here puts its points under
    /// another label.
    /// </summary>
    private static readonly ItemCoinType[] CountryCoins =
    [
        ItemCoinType.loyaltyPoint, ItemCoinType.oasisPoint, ItemCoinType.treePoint, ItemCoinType.lionPoint,
        ItemCoinType.kingPoint, ItemCoinType.ululuPoint,
    ];

    [Authored] public List<Label> CountryPoints { get; set; } = [];

    [Authored] public List<Label> QuestCounts { get; set; } = [];

    [Authored] public List<Label> Challenges { get; set; } = [];

    [Authored] public List<Label> Pvps { get; set; } = [];

    [Authored] public List<Label> Attributes { get; set; } = [];

    [Authored] public List<Label> Coins { get; set; } = [];

    [Authored] public List<Label> Weapons { get; set; } = [];

    [Authored] public UIHintButton HintBtn { get; set; } = null!;

    public void Set()
    {
        var (player, quests) = (PlayerData.instance, OrvantaTable.Quest);
        var record = player.RecordData;
        var (town, side) = CareerRecord.ClearedQuests(quests, record.QuestList);
        var (places, earned, weapons) = (record.AttLeaderboard, record.CoinsCollection, record.WeaposCollection);
        Fill(CountryPoints, CountryCoins.Select(coin => Figures.Plain(player[coin])));
        Fill(QuestCounts, [Figures.Plain(CareerRecord.MainStoryClears(quests, record.MainStory)), Figures.Plain(town), Figures.Plain(side)]);
        // The island's progress takes the first label, and the challenges follow from the second.
        Fill(Challenges,
            [CareerRecord.Island(quests, record.IslandAnchor), .. CareerRecord.Challenges(quests, record.Challenge)]);
        Fill(Pvps, [Figures.Plain(record.WinCount), Figures.Plain(record.HighestScore), CareerRecord.Place(record.HighestOrder)]);
        Fill(Attributes, new[] { places.Str, places.Int, places.Vit, places.Men, places.Spd, places.Dex }
            .Select(CareerRecord.Place));
        Fill(Coins,
            [.. new long[] { player.Exp, earned.money, earned.diamondFree, earned.diamond, earned.ululu }.Select(Figures.Plain)]);
        Fill(Weapons, [.. new long[] { weapons.color_3, weapons.color_4, weapons.color_5, weapons.legend }.Select(Figures.Plain)]);
    }

    protected override void OnActivated()
    {
        // The reply itself is ignored: Set reads PlayerData's RecordData, which must hold the new
        // record by the time this callback runs. Until then the labels keep their earlier texts.
        OrvantaMessageMgr.RequestGetRecord(new UGetRecord(), _ => OnRecord());
        S003.Instance?.IdlePlayer();
        HintBtn.Id = HintId.Character_Career;
    }

    protected override void OnFirstFrame()
    {
        HintBtn.Id = HintId.Character_Career;
        HintBtn.CheckFirstTimeWhenStill();
    }

    private static void Fill(List<Label> labels, IEnumerable<string> texts)
    {
        // Zip stops at the shorter side: with three labels and five texts the last two texts are
        // dropped, and with more labels than texts the spare labels keep what they showed.
        foreach (var (label, text) in labels.Zip(texts))
        {
            label.Text = text;
        }
    }

    private void OnRecord()
    {
        // The reply can come after the page has been destroyed, when there are no labels left to
        // fill. A page that is only hidden is still filled.
        if (!IsDestroyed)
        {
            Set();
        }
    }
}
