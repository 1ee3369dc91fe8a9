/*
 * Fills the confirmation box with the state one level above the book's present one and allows
 * confirming only when the price can be paid. UIKnowledge calls Set just before it makes the box
 * visible.
 */
namespace Orvanta.Client.UI;

/// <summary>The box that asks before a book is raised: the stars and buff that it will have, and its price.</summary>
public sealed class UIKnowledgeMsgBox : Component
{
    public const int LEARN_MAX_MSG_ID = 261;

    private IReadOnlyList<int>? _itemIds;

    [Authored] private List<Node> Stars = [];
    [Authored] private Label Content = null!;
    [Authored] private Label ItemName = null!;
    [Authored] private Label ItemAmount = null!;
    [Authored] private ItemIcon ItemIcon = null!;
    [Authored] private OrvantaButton ConfirmButton = null!;

    public void Set(KnowledgeData knowledge)
    {
        int need = KnowledgeAmount.Need(knowledge);
        int next = knowledge.Level + 1;
        for (int star = 0; star < Stars.Count; star++)
        {
            // A book at level 2 shows three stars here, one more than its panel does.
            Stars[star].Active = star < next;
        }

        // When the next level would pass the maximum, a message takes the place of the buff text.
        Content.Text = KnowledgeRules.MaxLevel(OrvantaTable.Parameter) >= next
            ? KnowledgeAmount.BuffText(knowledge, next)
            : OrvantaTable.Message.GetString(LEARN_MAX_MSG_ID);
        _itemIds ??= KnowledgeRules.FragmentIds(OrvantaTable.Item);
        int fragment = KnowledgeAmount.FragmentOf(knowledge, _itemIds);
        int held = PlayerData.instance.GetSpendableCount(fragment);
        ItemName.Text = OrvantaTable.Item.Get(fragment)?.name ?? "";
        ItemIcon.Set(fragment);
        ItemAmount.Text = KnowledgeAmount.Text(held, need);
        // A need of -1 must be ruled out by itself, since -1 <= held would be true and enable the
        // button.
        ConfirmButton.Interactable = need != -1 && need <= held;
    }
}
