namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// A gift to a friend from the hall of chivalry: the give-a-gift screen with an item chosen, the friend's reaction
    /// and the pop-up with what it gave back.
    /// </summary>
    private void GiveAGift()
    {
        var friend = Me.FriendData.First(friend => friend.status == FriendStatus.TWO_WAY_FRIEND &&
            Gifts.CooldownIsOver(friend) && !GiftSteps.HasPresents(friend));
        var hall = player.ShowFriend(friend.name);
        if (player.CanTap("btnFriendInfo"))
        {
            player.Tap("btnFriendInfo");
        }

        // Goods, since the tour dresses the knight in its gear later.
        int itemId = Gifts.Givable(Me.ListItemData)
            .First(entry => OrvantaTable.Item[entry.item_id].IsEquipment() is false).item_id;
        player.GiveGift(hall, itemId, name =>
        {
            Stop($"gift-{name}", name == "returned" ? 2 : 1);
            if (name == "choose")
            {
                const float Heading = 30;
                ExpectLegible("gift-choose", "_uiFriendship/Title", Heading);
                var tip = Sight.Find("descriptionLayout2/Tip").First(Sight.IsVisible).Require<Label>();
                string? off = SheetSteps.WordsOffTheMiddle(tip, tip.RectNode);
                Fault(off is null, "gift-choose", $"the goods' description in its card's middle: {off}");
            }

            if (name == "returned")
            {
                ExpectRowsToTheBottom("gift-returned", "UIGetGift/ScrollView");
            }
        });

        // The hall comes back on the friend's information; the tour leaves it as it found it, on the own gear.
        player.Tap("chivalryPlayerItemUI");
        player.WaitUntil(() => hall.CurrentFriendData is null, "the own knight");
        player.Tap("btnEquipment");
        player.WaitUntil(() => player.CanTap("slot1/slotButton1"), "the own gear");
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }
}
