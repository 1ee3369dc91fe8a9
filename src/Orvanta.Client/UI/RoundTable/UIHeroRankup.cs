namespace Orvanta.Client.UI;

/// <summary>Celebrates a hero's new rank at the round table, with the gift that came with it.</summary>
public sealed class UIHeroRankup : UIBlurCanvasBase
{
    public const string ASSET_NAME = "UIHeroRankup";

    private const int RankedUpMessage = 420;
    private const string RankupSound = "sound009";
    private const int FirstHeroGroup = 101;

    [Authored] private Label TargetText = null!;
    [Authored] private Label OldLevel = null!;
    [Authored] private Label NewLevel = null!;
    [Authored] private OrvantaRewardScrollView ScrollView = null!;
    [Authored] private UIItemInfo ItemModel = null!;
    [Authored] private Image HeroIcon = null!;

    private readonly SpriteSlot _icon = new();

    /// <summary>
    /// The bust of a hero group, framed for the round slot; the groups count from 101 in the order of the portraits.
    /// </summary>
    public static string GetHeroIcon(int groupId) => $"ic_h{groupId - FirstHeroGroup + 1:000}_bust";

    public void Open(Entity_Hero.Param row, ItemData? gift)
    {
        Open();
        TargetText.Text = OrvantaTable.Message.GetString(RankedUpMessage, row.name);
        OldLevel.Text = $"Lv.{row.level_0 - 1}";
        NewLevel.Text = $"Lv.{row.level_0}";
        _icon.Load(Portraits.Bundle, GetHeroIcon(row.group_id), sprite => HeroIcon.Sprite = sprite);
        if (gift is not null)
        {
            var card = ItemModel.ShowCopy(ScrollView.Content);
            card.Set(new Item(gift));
            ScrollView.AddReward((RectNode)card.Node);
        }

        PlayUiSound(RankupSound);
    }

    public override void Close() => uiCanvasGroup.FadeTo(0, FADE_TIME).OnComplete(Unload);

    public void OnClickClose() => Close();
}
