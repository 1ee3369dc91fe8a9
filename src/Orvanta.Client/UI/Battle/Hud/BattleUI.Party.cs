using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleUI
{
    private const float TurnFlashSeconds = 1.2f;

    /// <summary>The knights' slots as they stand on the field, from left to right.</summary>
    private static readonly int[] CardOrder = [0, 2, 4, 3, 1];

    [Authored] private List<BattlePlayerStatus> playerStatusUi = [];
    [Authored] private BattlePlayerDetail playerDetailBoard = null!;

    private TaskHandle? turnFlashTask;

    public BattlePlayerDetail GetPlayerDetailBoard => playerDetailBoard;

    private CharacterMain? ActingUnit => battleMainRef.characList.FirstOrDefault();

    public void ResetPlayerStatus()
    {
        var knights = battleMainRef.characList.Concat(battleMainRef.deadList).Where(unit => unit.IsKnight).ToList();
        var party = CardOrder.Select(slot => knights.Find(unit => unit.PosIndex == slot)).OfType<CharacterMain>()
            .ToList();
        turnMarker?.Active = false;
        foreach (var (place, card) in playerStatusUi.Index())
        {
            card.Node.Active = place < party.Count;
            if (place < party.Count)
            {
                card.Setup(party[place], party[place] == ActingUnit).SetTipButton(playerDetailBoard);
                MarkTurn(card);
            }
        }
    }

    public void UpdatePlayerStatus(CharacterMain characData, bool isTurnReset)
    {
        turnMarker?.Active = ActingUnit is { IsKnight: true };
        if (CardsOf(characData).FirstOrDefault() is not { } card)
        {
            return;
        }

        bool acting = characData == ActingUnit;
        card.Setup(characData, acting);

        // The pill goes with the card that rises, even between two waves, where the next to act rises before its
        // turn begins; left under the last actor's card, now at rest, it would hang off the screen's foot.
        if (acting && turnMarker is { } marker && marker.Parent != card.Node)
        {
            marker.ShowAt(card.Node);
        }

        if (isTurnReset && acting)
        {
            MarkTurn(card);
            card.SetBubbleText(characData.Member?.Dialog?.BattleOpening);
        }
    }

    public void SetDialogBubble(CharacterMain characData, string? msgText)
    {
        foreach (BattlePlayerStatus card in CardsOf(characData))
        {
            card.SetBubbleText(msgText);
        }
    }

    /// <summary>A card that is put away still remembers its knight of an earlier battle.</summary>
    private IEnumerable<BattlePlayerStatus> CardsOf(CharacterMain unit) =>
        playerStatusUi.Where(card => card.Node.Active && card.Uid != "" && card.Uid == unit.Uid);

    private void MarkTurn(BattlePlayerStatus card)
    {
        if (card.CharacterCache != ActingUnit)
        {
            return;
        }

        turnMarker?.ShowAt(card.Node);
        turnFlash?.ShowAt(card.Node, new Vector2(0, -50));
        turnFlashTask?.Stop();
        turnFlashTask = Tasks.After(TurnFlashSeconds, () => turnFlash?.Active = false);
    }
}
