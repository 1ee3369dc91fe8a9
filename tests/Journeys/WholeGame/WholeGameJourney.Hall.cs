using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// The knight's own screens: the smithy that melts spare stones into dust, and the garden that grows attributes.
public sealed partial class WholeGameJourney
{
    private const int StrStone = 13101;

    /// <summary>Melts the stones that the day has brought, for the dust that the panel quotes.</summary>
    private void VisitTheSmithy()
    {
        player.Tap("MainUI/btnMenu");
        player.Tap("ShortCut/btnSmithy");
        var smithy = player.WaitFor<UISmithy>();
        CloseHelp();
        var panel = smithy.Node.GetAllInChildren<UIRefineEquipment>()[0];
        player.WaitUntil(() => panel.List.Count == UIRefineEquipment.Refinable().Count, "the refine list");
        if (UIRefineEquipment.Refinable().Any(item => RefineRules.IsStone(OrvantaTable.Item[item.item_id])))
        {
            player.TapText("All stones");
            player.Wait(0.5f);
            var shown = SmithyJourney.Gains(smithy);
            ledger.Pays("the stones' refine", () =>
                SmithyJourney.RefineAndCheck(player, shown, () => player.Tap("PanelRefine/_confirmBtn")));
        }

        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
    }

    /// <summary>Feeds the Strength pot with every stone that pays for a try.</summary>
    private void GrowTheKnight()
    {
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        CloseHelp();
        player.WaitUntil(() => UICharacter.FlowerpotCam?.IsReady == true, "the garden's pots");
        var row = World.FindAll<UIAttributeInfo>().Single(info => info.Type == AttributeType.Str);
        if (Me.GetItemCount(StrStone) >= row.NextCost)
        {
            ledger.Pays("the Strength pot", () =>
                CharacterJourney.Feed(player, () => Me.GetItemCount(StrStone) < row.NextCost));
        }

        CloseByBackKey<UICharacter>();
    }

    /// <summary>The back key closes what lies over a screen first, and then the screen.</summary>
    private void CloseByBackKey<T>()
        where T : Component
    {
        for (int presses = 0; player.Visible<T>() is not null; presses++)
        {
            player.Expect(presses < 4, $"the back key to close {typeof(T).Name}");
            player.Press(Key.Escape);
            player.Wait(1);
        }
    }

    /// <summary>A screen's help opens by itself the first time that the screen does.</summary>
    private void CloseHelp()
    {
        for (float waited = 0; waited < 1.5f && player.Visible<UIHint>() is null; waited += 0.5f)
        {
            player.Wait(0.5f);
        }

        if (player.Visible<UIHint>() is not null)
        {
            player.Tap("UIHint/Close");
            player.WaitUntilGone<UIHint>();
        }
    }
}
