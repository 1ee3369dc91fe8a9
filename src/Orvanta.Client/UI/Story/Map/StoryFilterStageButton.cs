/*
 * Draws one pooled row of the lists of stages by reward. Set writes the stage's number, level,
 * name and plays, then ShowReward chooses between a line of words and an item's details, and
 * LoadIcon picks the matching picture. Because a row is used again for other stages, each call
 * must also reset what the previous stage left, which is why texts are blanked and nodes switched
 * off and not just on.
 */
namespace Orvanta.Client.UI;

/// <summary>A row in the story map's lists of stages by reward.</summary>
public sealed class StoryFilterStageButton : Component
{
    private static readonly Vector2 ItemTipPosition = new(-430, 0);

    [Authored] private OrvantaButton _btn = null!;
    [Authored] private ItemIcon _icon = null!;
    [Authored] private EquipmentStar _star = null!;
    [Authored] private Node _itemCount = null!;
    [Authored] private Image _iconBg = null!, _numBg = null!;
    [Authored] private Label _num = null!, _level = null!, _name = null!, _count = null!, _content = null!;
    [Authored] private Label _itemName = null!, _itemCountText = null!, _fast = null!;
    [Authored] private Sprite _dialogIconSprite = null!, _numClear = null!;

    public OrvantaButton Btn => _btn;

    /// <param name="count">The plays used today.</param>
    public void Set(int num, Entity_Quest.Param param, int count)
    {
        (_num.Text, _level.Text, _name.Text) = ($"{num}", $"Lv.{param.lv}", param.name);
        ShowReward(param);
        LoadIcon(param);

        bool isBattle = !param.IsDialogueStage();
        // The override marks a battle whose plays are used up; null takes it off again when the
        // row is reused.
        _numBg.OverrideSprite = isBattle && count >= param.count ? _numClear : null;
        (_count.Text, _fast.Text) = ("", "");
        if (isBattle)
        {
            // The label takes the plays left, not those used: 1 used of 3 shows "2/3".
            _count.ShowPlays(param.count - count, param.count);
        }

        if (isBattle && param.clean_p_1 > 0)
        {
            // Sweeping needs clean_p_1 perfect clears; a stage with 0 there shows no sweep text at
            // all.
            bool canSweep = StoryStages.PerfectClears(param.id) >= param.clean_p_1;
            _fast.Text = StoryMessage.Text(canSweep ? StoryMessage.SweepOpen : StoryMessage.SweepLocked);
        }
    }

    private void ShowReward(Entity_Quest.Param quest)
    {
        // Words and item exclude each other: null here means that the item is to be shown. For the
        // other kinds, an item id below 1 falls back on the stage's own text.
        string? words = (QuestIcon)quest.main_story_icon switch
        {
            QuestIcon.Money => StoryMessage.Text(StoryMessage.GoldReward, quest.reward_coin_count),
            QuestIcon.Exp =>
                StoryMessage.Text(StoryMessage.ExpReward, OrvantaFormula.DecayedExp(quest.reward_exp, quest.lv)),
            QuestIcon.Skin => quest.content,
            _ => quest.main_story_item < 1 ? quest.content : null,
        };
        Entity_Item.Param? item = words is null ? OrvantaTable.Item.Get(quest.main_story_item) : null;
        (_content.Node.Active, _content.Text) = (words is not null, words ?? "");
        // An item id without a row leaves both the words and the item's details hidden.
        _itemName.Node.Active = _itemCount.Active = item is not null;
        if (item is not null)
        {
            _itemName.Text = item.name;
            OrvantaTableUtility.SetColorByItemQuality(_itemName, item.color);
            _star.Set(item.star, (ItemColor)item.color);
            // This is how many the player owns, not how many the stage gives.
            _itemCountText.Text = $"{PlayerData.instance.GetItemCount(item.id)}";
        }
    }

    private void LoadIcon(Entity_Quest.Param quest)
    {
        var kind = (QuestIcon)quest.main_story_icon;
        Image picture = _icon.Node.Require<Image>();
        // These defaults undo the previous stage's icon; the cases below change only what differs
        // for their kind.
        _icon.Node.Active = true;
        _icon.TipPos = Vector2.Zero;
        _iconBg.Enabled = kind != QuestIcon.Dialog;
        picture.TakesTaps = kind is not (QuestIcon.Dialog or QuestIcon.Skin);
        picture.OverrideSprite = kind == QuestIcon.Dialog ? _dialogIconSprite : null;
        switch (kind)
        {
            case QuestIcon.Dialog:
                picture.Enabled = true;
                break;
            case QuestIcon.Exp:
                _icon.SetExp();
                break;
            case QuestIcon.Money:
                _icon.Set(ItemCoinType.money);
                break;
            // A skin without a fashion row or an icon name fails this guard, and the next case
            // excludes skins, so it reaches the default and hides the icon.
            case QuestIcon.Skin when OrvantaTable.Fashion.Get(quest.main_story_item) is { item_icon: not "" } fashion:
                _icon.Set(fashion.item_icon);
                break;
            // For a skin, main_story_item is a Fashion id, so it must not be looked up as an item
            // here.
            case not QuestIcon.Skin when quest.main_story_item >= 1:
                _icon.TipPos = ItemTipPosition;
                _icon.Set(quest.main_story_item);
                break;
            default:
                _icon.Node.Active = false;
                break;
        }
    }
}
