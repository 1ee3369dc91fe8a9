using System.Runtime.CompilerServices;
using Orvanta.Client.UI;

namespace Orvanta.Journeys;

// The knight's own screens: the smithy that melts spare stones into dust, the worn weapon that the dust improves, and
// the garden that grows attributes.
public sealed partial class WholeGameJourney
{
    private const int StrStone = 13101;
    private const string Improve = "_improveBtn";
    private const string RankUp = "_rankBtn";

    /// <summary>
    /// Melts the stones that the day has brought, and the spare weapons that the list shows without scrolling, for the
    /// dust that the panel quotes; a box that asks first about a fine weapon is agreed to.
    /// </summary>
    private void VisitTheSmithy()
    {
        player.Tap("MainUI/btnMenu");
        player.ReadingNewHelp(() =>
        {
            player.Tap("ShortCut/btnSmithy");
            player.WaitFor<UISmithy>();
        });
        var smithy = player.WaitFor<UISmithy>();
        CloseHelp();
        var panel = smithy.Node.GetAllInChildren<UIRefineEquipment>()[0];
        player.WaitUntil(() => panel.List.Count == UIRefineEquipment.Refinable().Count, "the refine list");
        if (UIRefineEquipment.Refinable().Any(item => RefineRules.IsStone(OrvantaTable.Item[item.item_id])))
        {
            player.TapText("All stones");
        }

        var weapons = panel.List.OfType<EquipmentToggle>().Where(toggle => Sight.AimAt(toggle.Node) is not null);
        foreach (var weapon in weapons.ToList())
        {
            player.Tap(weapon.Node);
        }

        if (panel.SelectList.Count > 0)
        {
            player.Wait(0.5f);
            var shown = SmithyJourney.Gains(smithy);
            ledger.Pays($"the refine of {panel.SelectList.Count} kinds", () =>
                SmithyJourney.RefineAndCheck(player, shown, AgreeToTheRefine));
        }

        player.Tap("UISmithy/Close");
        player.WaitUntilGone<UISmithy>();
    }

    /// <summary>Presses the refine, and agrees to the box that asks first when the choice holds a fine weapon.</summary>
    private void AgreeToTheRefine()
    {
        static List<int> Dust() => [.. RefineRules.Dusts.Select(dust => Me[dust])];

        var before = Dust();
        player.Tap("PanelRefine/_confirmBtn");
        player.WaitUntil(
            () => player.CanTap("confirmButton") || !Dust().SequenceEqual(before), "the refine or its question");
        if (player.CanTap("confirmButton"))
        {
            player.Tap("confirmButton");
        }
    }

    /// <summary>
    /// Improves the worn weapon from the hall of chivalry a level at a time, and ranks it up at the top of its rank,
    /// while the dust and gold that the screen asks for are held; each step pays what its cells showed, and no diamond.
    /// </summary>
    private void ImproveTheWeapon()
    {
        player.Tap("MainUI/btnChivalry");
        player.WaitFor<ChivalryUI>();
        CloseHelp();
        static Node? Slot() => Sight.Find("improveBtn").Concat(Sight.Find("rankBtn")).FirstOrDefault(Sight.IsVisible);

        player.WaitUntil(() => Slot() is not null, "the weapon slot's improve");
        player.Tap(Slot()!);
        var screen = player.WaitFor<UIImprove>();
        CloseHelp();
        while (ImproveStep(screen) is { } step)
        {
            var shown = ImproveScreen.Costs(screen);
            var (name, level, itemId) = (screen.Data.Name, screen.Data.ImproveLevel, screen.Data.ItemId);
            string what = step == RankUp ? $"the {name}'s rank-up" : $"the {name}'s improve to level {level + 1}";
            var paid = ledger.Pays(what, () =>
            {
                player.Tap($"UIImprove/{step}");
                ImproveScreen.WaitForTheShow(
                    player,
                    screen,
                    () => screen.Data.ImproveLevel != level || screen.Data.ItemId != itemId,
                    what);
            });
            var wrong = shown.Where(cost => -paid[cost.Key] != cost.Value).Select(cost => $"{cost.Key} {cost.Value}");
            player.Expect(
                !wrong.Any() && paid[ItemCoinType.diamond] == 0 && paid[ItemCoinType.diamondFree] == 0,
                $"{what} to pay what the screen showed ({string.Join(", ", wrong)}): {paid}");
        }

        ImproveScreen.LeaveTheHall(player);
        player.WaitFor<MainUI>();
    }

    /// <summary>The button of the next step that the held dust and gold pay for, without diamonds; null for none.</summary>
    private static string? ImproveStep(UIImprove screen)
    {
        string step = screen.Data.ImproveLevel < ImproveRules.MaxLevel ? Improve : RankUp;
        var shown = ImproveScreen.Costs(screen);
        bool held = shown.All(cost => cost.Value <= Me.Coins.GetValueOrDefault(cost.Key));
        var press = screen.Node.GetAllInChildren<OrvantaButton>().Find(button => button.Node.Name == step);
        return held && shown.Values.Any(cost => cost > 0) && press is { Interactable: true, Node.ActiveInHierarchy: true }
            ? step
            : null;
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
            for (float waited = 0; waited < 1 && player.Visible<T>() is not null; waited += Player.FrameSeconds)
            {
                player.Step();
            }
        }
    }

    /// <summary>
    /// A screen's help opens by itself the first time that the screen does, and the device records that it has. It is
    /// waited for on the first visit from each place, and later only when the record has a page that it lacked.
    /// </summary>
    private void CloseHelp([CallerMemberName] string caller = "", [CallerLineNumber] int line = 0)
    {
        var record = OrvantaUIRoot.instance.HintBtnRecord;
        var shown = Enum.GetValues<HintId>().Where(id => record.GetKeyValue(id) != 0).ToHashSet();
        bool mayOpen = helpVisits.Add($"{caller}:{line}") || !shown.IsSubsetOf(helpShown);
        helpShown = shown;
        for (float waited = 0; mayOpen && waited < 1.5f && player.Visible<UIHint>() is null; waited += 0.5f)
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
