/*
 * Plays battles to their end and checks what the result screens say against the player's data.
 * ReadTheResult follows a win from headline to final panel, the two Repeat methods let auto start
 * run until the sought item or the play limit stops it, and Lose plays a defeat. Lose also has
 * SeeOtherResults open made-up results over its battle while that battle waits for a command.
 * Totals are read before a battle and compared afterwards, so those reads must stay ahead of the
 * fight. Each of these battles ends with AwaitTown, which lets the next step set out from the
 * town.
 */
using Newtonsoft.Json.Linq;
using Orvanta.Client.Battle;
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

public static partial class TeamJourney
{
    /// <summary>
    /// SeeOtherResults adds this id to the item table itself, for a drop that belongs to no chest.
    /// </summary>
    private const int Unboxed = 999_999;

    /// <summary>
    /// A quest that was never played has no entry and counts as 0.
    /// </summary>
    private static int Plays(int questId) => Me.MainStoryQuestCount.GetValueOrDefault(questId);

    /// <summary>
    /// An entry with amount 0 still counts as one item, so amounts 3 and 0 make 4. Reward cards
    /// without a count are added up the same way in ReadTheResult.
    /// </summary>
    private static int ItemsOwned => Me.ListItemData.Sum(item => Math.Max(item.amount, 1));

    private static List<string> Texts(string query) =>
        [.. Sight.Find(query).Select(node => node.Require<Label>().Text)];

    /// <summary>
    /// Both maximums rise with the HP, so the health never stands above its own limit.
    /// </summary>
    private static void Toughen(CharacterMain monster) =>
        monster.HP = monster.originalStat.MaxHpMonster = monster.buffedStat.MaxHpMonster = 1_000_000;

    /// <summary>Waits for the first skill of the knight whose first round was planned.</summary>
    private static void ExpectPlanFollowed(Player player)
    {
        // The same first friend whose first round PlanOwnSkill filled, so the two must go on
        // picking alike.
        FriendData planned = Me.FriendData[0];
        QuestBattle battle = player.Battle();
        player.WaitUntil(() => battle.IsBattleStart, "the first turn", 60);

        // The monsters must last until that knight's turn.
        var monsters = battle.characList.FindAll(unit => unit.IsMonster);
        // The monsters are refilled at each check, which undoes the damage since the last one.
        // Waiting for the skill's effect as well as the turn makes sure that curSkillID is already
        // this knight's choice.
        player.WaitUntil(
            () =>
            {
                monsters.ForEach(monster => Toughen(monster));
                return battle.Actor.Uid == planned.user_id && battle.IsSkillEffectPlaying;
            },
            "the planned knight's turn",
            120);
        // OfType drops empty places before counting, so index 1 is the second skill that the
        // knight really has. PlanOwnSkill taps the entry at the same index in the strategy book.
        SkillData second = planned.BattleData.ToList(planned.user_id).OfType<SkillData>().ElementAt(1);
        player.Expect(battle.curSkillID == second.id);
        player.WaitUntil(() => !battle.IsSkillEffectPlaying, "the skill's end");
        // Undoes the toughening, so that the next hits can end the battle.
        monsters.ForEach(monster => monster.HP = 1);
    }

    private static void ReadTheResult(Player player)
    {
        // Taken before the fight, because the checks below are on what it added.
        var (exp, money, items) = (Me.Exp, Me.Money, ItemsOwned);
        player.Tap("AutoToggleBtn");
        ExpectPlanFollowed(player);
        player.WaitForResult();
        player.Shot("headline", 1);

        player.WaitUntil(() => player.CanTap("FullScreenInput"), "the summary");
        player.Wait(3);
        player.Shot("summary");
        // Experience must come first and money second: gains of 150 and 40 have to read x150 and
        // x40.
        player.Expect(Texts("BattleResultUI/_count").SequenceEqual([$"x{Me.Exp - exp}", $"x{Me.Money - money}"]));
        // The last character of each text is cut off before parsing. Whole shares may add up to a
        // little under 100, as three of 33 make 99, so 96 to 100 passes.
        int shares = Texts("BattleResultStatisticsObj/_perValue").Sum(text => int.Parse(text[..^1]));
        player.Expect(shares is > 95 and <= 100);
        player.Tap("TypeBtn_Def");
        player.WaitForText("Damage taken");

        player.Tap("FullScreenInput");
        player.WaitUntil(() => player.CanTap("Trigger_0"), "the chests");
        player.Shot("chests-shut", 1);
        ExpectNoEmptyWell(player);
        player.Tap("Trigger_0");
        player.Shot("chests-opening", 1.2f);
        // The skip is not always on offer, so it is tapped only when it can be.
        if (player.CanTap("FullScreenSkip"))
        {
            player.TapAt(new Vector2(100, 100));
        }

        player.WaitUntil(() => player.CanTap("FullScreenInput"), "the chests to be empty");
        player.Shot("chests-open");
        ExpectSpoilsInTheMiddle(player);
        // The first character of a count is dropped, so x3 gives 3, and a card without a count
        // stands for one item.
        int shown = Sight.Find("TreasureCaseRewardItem")
            .Sum(card => card.FindDeep("ItemCountText") is { } count ? int.Parse(count.Require<Label>().Text[1..]) : 1);
        player.Expect(shown == ItemsOwned - items);

        player.Tap("FullScreenInput");
        player.WaitFor<BattleResultHeroObj>();
        // The gain is watched as soon as the heroes appear, because it moves. The picture and the
        // wait come after.
        SeeTheGainClearOfThePortrait(player, 1.8f);
        player.Shot("heroes", 0);
        player.Wait(2);
        // Single also checks that the player has exactly one hero.
        var hero = Me.RecordData.HeroList.Values.Single();
        player.Expect(hero.exp > 0 && player.Sees($"({hero.exp}/"));

        player.Tap("FullScreenInput");
        player.Shot("final-panel", 1);
        player.LeaveResult();
        AwaitTown(player);
    }

    /// <summary>
    /// Needs team selection to be open for the Clover quest, as RepeatAndLose leaves it. Both
    /// switches are set before the team is confirmed, since that starts the first battle.
    /// </summary>
    private static void RepeatUntilSoughtItem(Player player)
    {
        int sought = OrvantaTable.Quest[Clover].main_story_item;
        int owned = Me.GetItemCount(sought);
        player.Tap("AutoStartBtn");
        player.Tap("StopAutoStartWhenGetItemBtn");
        player.ConfirmTeam();
        ExpectPlanFollowed(player);
        // Several battles may pass before the item drops, hence the long limit. Only the first of
        // them is checked against the plan.
        player.WaitUntil(() => !OrvantaSettingsBase.AutoStartBattleOn, "auto start to stop", 3000);
        player.Expect(Me.GetItemCount(sought) > owned && player.Visible<BattleResultUI>() is not null);
        player.LeaveResult();
        AwaitTown(player);
    }

    private static void RepeatUntilLimit(Player player)
    {
        int limit = OrvantaTable.Quest[FairyRing].count;
        // Leaves two plays for auto start. With a limit of 10, quests are skipped until 8 plays
        // are counted, and auto start must then stop by itself at 10. Plays from the first act
        // count too.
        while (Plays(FairyRing) < limit - 2)
        {
            player.SkipQuest(FairyRing);
        }

        player.SetOut(FairyRing);
        player.Tap("AutoStartBtn");
        player.ConfirmTeam();
        player.WaitForResult();
        player.Shot("auto-start", 3);
        ExpectNoEmptyWell(player);
        player.WaitUntil(() => !OrvantaSettingsBase.AutoStartBattleOn, "auto start to stop", 1200);
        player.Expect(Plays(FairyRing) == limit);
        // The limit ends the run with a button to confirm, so LeaveResult is not used here.
        player.Tap("confirmButton");
        AwaitTown(player);
    }

    /// <summary>The well of the chests' finds never stands empty: it holds one of them, or says what it is for.</summary>
    private static void ExpectNoEmptyWell(Player player)
    {
        bool found = Sight.Find("TreasureCaseRewardItem").Any(Sight.IsVisible);
        bool told = Sight.Find("spoilsHint").Any(Sight.IsVisible);
        player.Expect(found || told, "no empty well under the shut chests");
    }

    /// <summary>Opens a second result over the running battle, for a reply that the server never gives.</summary>
    private static void Stage<TReply>(Player player, BattleOutcome outcome, string reply)
        where TReply : DMessageBase, new()
    {
        // The screen gets the running battle before Appear shows the outcome. No server takes
        // part: the reply is parsed from the given text.
        UICanvasBase.LoadDetached<BattleResultUI>(nameof(BattleResultUI), result =>
        {
            result.Init(player.Battle());
            result.Appear(outcome, DMessageBase.Of<TReply>(JToken.Parse(reply)), null);
        });
        player.WaitForResult();
    }

    private static void SeeOtherResults(Player player)
    {
        // The change shown is the reply's score less this one: 1188 - 1200 = -12.
        player.Battle().args.pvpOriScore = 1200;
        Stage<DPvpResult>(player, BattleOutcome.Lost, """{"score": 1188}""");
        player.WaitForText("1188");
        player.Shot("duel");
        player.Expect(player.Sees("-12"));
        player.LeaveResult();

        // The battle has noted no level, so this one counts as new.
        Stage<DChallengeResult>(
            player,
            BattleOutcome.Won,
            """{"diffExp": 1500, "diffCoins": "{\"1\": 2400}", "diffItems": "{}", "hero_list": "{}"}""");
        player.WaitForText("1,500");

        // No picture of it: over a story battle the result has no chain to count its stages and monsters from, nor a
        // coin of the challenge to name. The challenge island's journey pictures the real one.
        player.WaitFor<UIBanner>();
        player.Shot("level-up", 1.4f);
        player.LeaveResult();

        // A drop that names no chest leaves nothing to open, and must not hold the screen up.
        player.Battle().TempLevelCache = Me.Level;
        // The item must be in the table before the result that names it is shown.
        OrvantaTable.Item.dicParam[Unboxed] = new() { id = Unboxed };
        // With two dollar signs only double braces are filled in, so diffItems becomes a JSON text
        // inside the JSON, giving one piece of item 999999.
        Stage<DBattleResult>(player, BattleOutcome.Won, $$"""{"diffItems": "{\"{{Unboxed}}\": 1}"}""");

        // A rise of the VIP level takes the place of the final panel.
        (Me.VipLevel, Me.OldVipLevel) = (2, 1);
        player.Tap("FullScreenInput");
        player.WaitFor<UIVipUpgrade>();
        player.Wait(3);
        player.TapAt(new Vector2(100, 100));
        // Inactive screens count as well, so the wait lasts until a single BattleResultUI is left
        // in the world.
        player.WaitUntil(() => World.FindAll<BattleResultUI>(includeInactive: true).Count() == 1, "the result to end");
    }

    private static void Lose(Player player)
    {
        player.SetOut(GivesHero);
        // With auto battle off the fight stands still at the first turn, which leaves time for the
        // checks before the toggle below.
        OrvantaSettingsBase.AutoBattleOn = false;
        player.ConfirmTeam();
        QuestBattle battle = player.Battle();
        player.WaitUntil(() => battle.IsBattleStart, "the first turn", 60);
        ThinkBetterOfLeaving(player);
        SeeOtherResults(player);
        player.Tap("AutoToggleBtn");
        // Knights at 1 HP against monsters with a million make the defeat sure once auto battle
        // runs.
        battle.characList.FindAll(unit => unit.IsKnight).ForEach(knight => knight.HP = 1);
        battle.characList.FindAll(unit => unit.IsMonster).ForEach(Toughen);

        player.Expect(player.WaitForResult().BattleResultStatus == BattleOutcome.Lost);
        player.WaitForText("Defeat");
        player.Shot("defeat", 1.5f);
        // The defeat screen offers this quest's own item, and one tap must add exactly one of it.
        int suggested = OrvantaTable.Quest[GivesHero].death_item_id_01;
        int owned = Me.GetItemCount(suggested);
        player.Tap("Buy");
        player.WaitFor<RewardTipUI>();
        player.Expect(Me.GetItemCount(suggested) == owned + 1);
        // The tip has to be gone before the leave button below is tapped.
        player.WaitUntilGone<RewardTipUI>();
        player.Tap("loseLeaveBtn");
        AwaitTown(player);
    }

    /// <summary>A hero's gain in friendship rises into the room above its portrait, never across the hero's face.</summary>
    private static void SeeTheGainClearOfThePortrait(Player player, float seconds)
    {
        const float Step = 0.1f;
        var hero = Sight.Find("BattleResultHeroObj").First(Sight.IsVisible);
        var gain = hero.FindDeep("_plusText")!.Require<Label>();
        var frame = (RectNode)hero.FindDeep("_frame")!;
        // Looks every 0.1 seconds, so 1.8 seconds give about 18 looks at the moving text.
        for (float waited = 0; waited < seconds; waited += Step)
        {
            player.Wait(Step);
            var words = gain.ScreenTextArea;
            bool shown = Sight.IsVisible(gain.Node) && gain.Alpha > 0 && words is { Width: > 0, Height: > 0 };
            // A look passes while the gain is hidden, fully transparent or without area. Otherwise
            // the overlap with the frame must have no width or no height, so touching edges are
            // allowed.
            player.Expect(!shown || words.Intersect(frame.ScreenArea) is not { Width: > 0, Height: > 0 },
                $"the hero's gain at {words} clear of its portrait at {frame.ScreenArea}");
        }
    }

    /// <summary>Spoils too few to fill their well stand in its middle rather than at its left.</summary>
    private static void ExpectSpoilsInTheMiddle(Player player) =>
        player.ExpectShelfCentred(Sight.Find("TCRewardList").First(), "spoils");
}
