/*
 * Plays a warrior from the title through the opening battle, the stages of chapter one and two of
 * its chests, taking numbered pictures on the way. Play reuses ReachTheTown for the start, then
 * clears the stages in table order and opens the chests. Its last step stores a description of the
 * knight's standing in Prefs, which FindItKept compares after signing in again, so the second act
 * needs the first to have run to its end.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

/// <summary>A new player goes from the download to the first chapter's chests, and later finds it all kept.</summary>
public static class FirstHourJourney
{
    private const string Name = "Maren";
    private const int FilmCaptions = 4;
    private const int StagesByHand = 3;
    private const string StandingKey = "journey_standing";

    private static PlayerData Me => PlayerData.instance;

    private static Entity_MainStory.Param Chapter => OrvantaTable.MainStory[1];

    /// <summary>The start alone, which is short enough to be watched in a window.</summary>
    [Journey("first-steps", OnRequest = true)]
    public static void ReachTheTown(Player player)
    {
        player.StepsPerDraw = 12;
        Enlist(player);
        HoldTheGate(player);
    }

    [Journey("first-hour")]
    public static void Play(Player player)
    {
        ReachTheTown(player);
        player.ReadGuideLines("Intro1_hole");
        player.Shot("12-introduction-hub");
        player.FollowIntroduction();
        player.Shot("13-first-stage");
        player.Tap("UIStory/_cancelBtn");
        foreach (var (index, questId) in Chapter.StageIds().Index())
        {
            ClearStage(player, index + 1, OrvantaTable.Quest[questId]);
        }

        OpenTheChests(player);
        player.Tap("UIStory/Header/Close");
        player.Shot("40-town-after", 3);
        Prefs.SetString(StandingKey, Standing.Describe());
    }

    [Journey("first-hour", Act = 2)]
    public static void FindItKept(Player player)
    {
        player.BootToTitle();
        player.SignIn();
        player.Shot("41-return", 3);
        player.DismissPopUps();
        // The name must be both in the data and on the screen, and no guide may be open for a
        // knight who has been through it.
        player.Expect(Me.Name == Name && player.Sees(Name) && UICanvasBase.GetUI<GuideUI>() is null);
        player.ExpectStanding(Prefs.GetString(StandingKey));
        player.Tap("MainUI/btnStory");
        player.Tap("_fastFowardBtn");
        player.WaitForText(OrvantaTable.MainStory[2].substitle);
        player.Shot("42-map-return", 2);
    }

    private static void Enlist(Player player)
    {
        player.BootToTitle();
        player.Shot("01-title", 2);
        player.EnterCreationAsGuest();
        player.Shot("02-looks", 2);
        player.OpenJobStep();
        player.ChooseJob(EJob.warrior);
        player.Shot("03-job");
        player.SubmitName(Name);
        player.WaitFor<VideoPlayer>();
        for (int caption = 1; caption <= FilmCaptions; caption++)
        {
            // The first caption is given 3 seconds to settle and the later ones 6, so the four
            // pictures fall roughly 3, 9, 15 and 21 seconds into the film.
            player.Shot($"04-film-{caption}", caption == 1 ? 3 : 6);
        }
    }

    private static void HoldTheGate(Player player)
    {
        player.WaitForScene();
        player.ReadUntil(() => player.Sees($"You must be {Name}."));
        player.Shot("05-scene");
        player.ReadUntil(() => player.Visible<UIScenario>() is null);
        player.WaitForTeamSelection();
        player.Shot("06-party");
        player.ConfirmTeam();
        // Fighting by hand comes in three stretches: up to the lesson's hint, up to the guide's
        // disappearance, and then without a stop condition before the result is awaited.
        player.FightByHand(() => player.Sees("Tap a skill"));
        player.Shot("07-lesson");
        player.FightByHand(() => player.Visible<BattleGuideUI>() is null);
        player.Shot("08-first-blow", 1);
        player.FightByHand();
        player.WaitForResult();
        player.Expect(player.ShownShare(Name) != "0%", "the new knight's blow to count in the party's damage");
        player.Shot("09-victory", 6);
        player.LeaveResult();
        player.WaitFor<GuideUI>();
        player.Shot("11-town", 2);
        // The list pattern demands exactly one won quest, so a second or a doubled entry fails as
        // well.
        player.Expect(Me.RecordData.QuestList is [QuestBattle.OpeningQuestId] && player.Visible<MainUI>() is not null);
    }

    /// <summary>
    /// Wins one stage in the way its kind asks for: a dialogue is read to its result, a battle goes
    /// through team selection and fighting. Both branches leave the result screen before the shared
    /// check that the quest is recorded.
    /// </summary>
    private static void ClearStage(Player player, int number, Entity_Quest.Param quest)
    {
        player.WaitForStage(number);
        player.Shot($"2{number}-a-map");
        player.BeginStage(number);
        if (quest.IsDialogueStage())
        {
            player.WaitForScene();
            player.ReadUntil(() => player.Sees("Stage Clear"));
            player.Shot($"2{number}-d-result", 2);
            player.LeaveSceneResult();
        }
        else
        {
            player.WaitForTeamSelection();
            player.Shot($"2{number}-b-party");
            player.ConfirmTeam();
            // Either a tappable skill or auto battle ends this stretch, so the picture can be
            // taken in both modes.
            player.FightByHand(() => player.CanTap("SkillListItem/BgImage") || player.Battle().IsAutoBattle);
            player.Shot($"2{number}-c-battle");
            // Battles among stages 1 to 3 are fought on by hand; from stage 4 on, FightToResult
            // takes over straight after the picture.
            if (number <= StagesByHand)
            {
                player.FightByHand();
            }

            player.FightToResult();
            player.Shot($"2{number}-d-result", 6);
            player.LeaveResult();
        }

        player.Expect(Me.RecordData.QuestList.Contains(quest.id), $"'{quest.name}' to be won");
    }

    private static void OpenTheChests(Player player)
    {
        player.WaitForText("A New Chapter");
        player.Shot("30-new-chapter", 2);
        player.TapAt(new Vector2(960, 200));
        player.Shot("31-second-chapter", 2);
        player.Tap("_fastBackwardBtn");
        player.WaitForText(Chapter.substitle);
        player.Shot("32-first-chapter", 2);
        player.OpenChest("bronze", Chapter.reward_item_id_01, Chapter.reward_quantity_01);
        player.OpenChest("silver", Chapter.reward_item_id_02, Chapter.reward_quantity_02);
        player.Shot("33-chest-opened");
    }
}
