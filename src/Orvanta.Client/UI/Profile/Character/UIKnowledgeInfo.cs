/*
 * Draws the chosen book's panel in one call to Set, which UIKnowledge makes when a book is chosen,
 * when the page opens and after an upgrade. It works from the data passed in and the player's
 * current item counts, and keeps nothing between calls but the list of fragment ids.
 */
using System.Globalization;

namespace Orvanta.Client.UI;

/// <summary>The chosen book: its name and cover, what its level gives, its stars, and its pages against the next price.</summary>
public sealed class UIKnowledgeInfo : Component
{
    public const int NOT_LEARN_MSG_ID = 260;

    private const float StarSeconds = 0.4f;
    /// <summary>
    /// The placeholders are out of order: {0} is the not-learned message in colour {2}, and {1} is
    /// the buff text in colour {3}.
    /// </summary>
    private const string NotLearnedText = "<color=#{2}><size=28>{0}</size></color>\n<color=#{3}>{1}</color>";

    [Authored] private Label Title = null!;
    [Authored] private Label Content = null!;
    private IReadOnlyList<int>? _itemIds;

    [Authored] private List<Node> Stars = [];
    [Authored] private ItemIcon ItemIcon = null!;
    [Authored] private Label ItemAmount = null!;
    [Authored(Optional = true)] private Curve? StarUpgradeCurve;

    // The chosen book's own cover, large, by the book's place on the shelf.
    [Authored(Optional = true)] private Image? Cover;
    [Authored(Optional = true)] private List<Sprite> Covers = [];

    public void Set(KnowledgeData knowledge, bool playUpgradeStar)
    {
        int need = KnowledgeAmount.Need(knowledge);
        Title.Text = OrvantaTable.Knowledge.Get(knowledge.Id)?.name ?? "";
        // A place beyond the list gives null, which leaves the cover without a sprite.
        Cover?.Sprite = Covers.ElementAtOrDefault(KnowledgeAmount.PlaceOf(knowledge));
        // A book at level 0 has no buff of its own, so the text previews what level 1 would give.
        Content.Text = knowledge.Level < 1
            ? string.Format(
                CultureInfo.InvariantCulture,
                NotLearnedText,
                OrvantaTable.Message.GetString(NOT_LEARN_MSG_ID),
                KnowledgeAmount.BuffText(knowledge, 1),
                DefaultTextColor.Red.GetStringValue(),
                DefaultTextColor.WhiteDisabled.GetStringValue())
            : KnowledgeAmount.BuffText(knowledge, knowledge.Level);
        for (int star = 0; star < Stars.Count; star++)
        {
            // Level 2 lights stars 0 and 1.
            Stars[star].Active = star < knowledge.Level;
        }

        // The newest star has index level - 1. At level 0, or above the number of stars, the
        // lookup gives null and nothing is animated.
        if (playUpgradeStar && Stars.ElementAtOrDefault(knowledge.Level - 1) is { } newest)
        {
            var scale = newest.LocalScale;
            // Ends any growth still running on this star, so that two tweens don't drive its scale
            // at once.
            Tweens.Kill(newest);
            newest.LocalScale = Vector3.Zero;
            newest.TweenScale(scale, StarSeconds).WithEase(StarUpgradeCurve ?? Curve.Linear);
        }

        _itemIds ??= KnowledgeRules.FragmentIds(OrvantaTable.Item);
        int fragment = KnowledgeAmount.FragmentOf(knowledge, _itemIds);
        int held = PlayerData.instance.GetSpendableCount(fragment);
        ItemIcon.Set(fragment);
        // Every need that is not positive is passed on as -1.
        ItemAmount.Text = KnowledgeAmount.Text(held, need > 0 ? need : -1);
    }
}
