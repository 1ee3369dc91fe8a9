using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>The castle hall with the player's friends standing, a friend's line and the hall of chivalry.</summary>
    private void SeeTheHall()
    {
        S003 hall = player.WaitForHall();
        Stop("castle-hall", 1.5f);
        ExpectMarksOnTheirModels(hall);
        player.Tap(hall.Members[0].Node);
        player.WaitFor<DialogUI>();
        Stop("castle-hall-friend", 1);
        player.Expect(
            !PromptCacheMgr.Instance.Node.GetAllInChildren<Image>().Any(mark => Sight.IsVisible(mark.Node)),
            "no mark over the hall while a friend speaks");
        player.Tap("btnDialog");
        player.WaitUntilGone<DialogUI>();

        player.Tap("Chivalry");
        var chivalry = player.WaitFor<ChivalryUI>();
        player.WaitUntil(() => chivalry.CurAvatar is { IsAvatarLoading: false, Node.Active: true }, "a knight on show");
        var entries = World.FindAll<ChivalryFriendItemUI>().Where(item => item.Node.ActiveInHierarchy);
        player.WaitUntil(() => entries.All(item => item.ImageIcon.Texture is not null), "a picture of each friend");

        // The hall opens on the gear, whose help opens by itself the first time.
        ReadHelp("chivalry-help-gear", "Gear and Suits");
        ExpectNoBlankRow("ChivalryDescription/layoutDescription");
        GearSlots.ExpectTidy(player);
        Stop("chivalry", 1.5f);

        // The invitations' mark beats in and out, but at any moment it is the same red mark as on every other control.
        Fault(Sight.Find("btnInvite/mailHintImage").All(static mark => !mark.ActiveInHierarchy || ((RectNode)mark).Width >= MarkSize),
            "chivalry", "the invitations' mark as large as the marks on other controls");
        player.Tap("ChivalryUI/btnReturn");
        player.WaitUntilGone<ChivalryUI>();
    }

    /// <summary>
    /// Each mark over the hall stands on the model that it tells of, no higher above the model's top than the mark is
    /// tall, rather than up in the air over another model behind it.
    /// </summary>
    private void ExpectMarksOnTheirModels(S003 hall)
    {
        (PromptGet Key, ModelButton Model)[] models =
        [
            (PromptGet.Inventory_Out, hall.Inventory), (PromptGet.Character_Out, hall.Character),
            (PromptGet.Smithy_Out, hall.Smithy), (PromptGet.UIBoard, hall.CoopBattleBoard),
            (PromptGet.Hero, hall.RoundTable), (PromptGet.Gacha, hall.Gacha),
        ];
        int seen = 0;
        foreach (var (key, model) in models)
        {
            var shown = PromptCacheMgr.Instance.MarkOf(key)?.GetAllInChildren<Image>()
                .Where(static image => Sight.IsVisible(image.Node)).Select(static image => image.RectNode.ScreenArea).ToList();
            if (shown is not { Count: > 0 })
            {
                continue;
            }

            seen++;
            float bottom = shown.Min(static area => area.Y), tall = shown.Max(static area => area.Max.Y) - bottom;
            var box = model.Node.Require<BoxCollider>().Bounds;
            float top = Camera.Main!.WorldToScreenPoint(box.Center with { Y = box.Max.Y }).Y;
            Fault(bottom - top <= tall, "castle-hall", $"the mark of {key} on its model, but {bottom - top:0} above it, {tall:0} tall");
        }

        Fault(seen > 0, "castle-hall", "marks over the hall");
    }

    /// <summary>A card sized by its rows shows no row whose text is empty, which would stand in it as a blank band.</summary>
    private void ExpectNoBlankRow(string card)
    {
        var blank = Sight.Find(card).SelectMany(static node => node.GetAllInChildren<Label>())
            .Where(static label => label.Node.ActiveInHierarchy && label.Text.Length == 0).Select(static label => label.Node.Path);
        player.Expect(!blank.Any(), $"no blank row in {card}: {string.Join(", ", blank)}");
    }

    private void LeaveTheHall()
    {
        player.Tap("Exit");
        player.WaitUntil(
            () => World.Find<TownScene>() is not null && !OrvantaUIRoot.instance.IsOpenLoading, "the town");
        player.WaitUntil(() => player.CanTap("LeaderboardTrans"), "the square");
    }
}
