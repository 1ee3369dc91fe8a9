using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A fresh account played for a month of game days, every feature in the order in which a player opens it. Each day
/// the knight plays what a player would; after it both the server's record and the screens hold the same, none of it
/// below nothing, and every door that the story has opened has been gone through the day it opened.
/// </summary>
public sealed partial class WholeGameJourney
{
    private const string Name = "Wynn";
    private const int Days = 30;

    /// <summary>The day from which the story's new stages have run out, and the knight must grow by other play.</summary>
    private const int StoryDone = 15;

    /// <summary>A player comes back a little after the game day has turned.</summary>
    private static readonly TimeSpan IntoTheDay = TimeSpan.FromHours(3);

    private readonly Player player;
    private readonly Ledger ledger;
    private readonly Diary diary = new();

    /// <summary>The day on which each feature was first played, and the knight's level then.</summary>
    private readonly Dictionary<string, (int Day, int Level)> reached = [];

    /// <summary>The help pages that the device had recorded as shown when the journey last looked.</summary>
    private HashSet<HintId> helpShown = [];

    /// <summary>The places in the journey that have looked for a screen's help.</summary>
    private readonly HashSet<string> helpVisits = [];

    /// <summary>The highest chapter that the story map has announced with its banner.</summary>
    private int announced = StoryChapters.FIRST_CHAPTER;

    /// <summary>The knight's level and combat power when the story's new stages had run out.</summary>
    private (int Level, int Power) afterTheStory;

    private int day = 1;

    private WholeGameJourney(Player player)
    {
        this.player = player;
        ledger = new Ledger(player);
    }

    private static PlayerData Me => PlayerData.instance;

    /// <summary>Everything that a day may hold, in the order in which a player opens it.</summary>
    private IEnumerable<Feature> Features =>
    [
        new("login", null, ClaimTheLoginDay),
        new("story", null, PlayTheStory),
        new("smithy", ProgressLockType.Smithy, VisitTheSmithy),
        new("improve", ProgressLockType.Smithy, ImproveTheWeapon),
        new("character", null, GrowTheKnight),
        new("hall", ProgressLockType.Gift, GiveAGift),
        new("bar", ProgressLockType.Recruit, RecruitAGuest),
        new("mail", null, ReadTheMail),
        new("guild", ProgressLockType.GuildCreate, VisitTheGuild, "MainUI/btnGuild"),
        new("mall", null, WatchTheAdvert),
        new("store", null, BuyAndSellBack),
        new("gacha", ProgressLockType.ChivalryGate, DrawForFree),
        new("slot", ProgressLockType.Slot, SpinTheLottery),
        new("arena", ProgressLockType.PvpBtn, FightInTheArena, "MainUI/btnPvp"),
        new("tower", ProgressLockType.ChallengeBtn, ClimbTheTower, "MainUI/btnChallenge"),
        new("island", ProgressLockType.IslandBtn, RunTheIsland, "MainUI/btnIsland"),
        new("board", ProgressLockType.QuestBoard, TakeABoardQuest),
    ];

    [Journey("whole-game", OnRequest = true)]
    public static void PlayAMonth(Player player)
    {
        OrvantaSettingsBase.SpeedUpBattleOn = true;
        var month = new WholeGameJourney(player);

        // The computer-run friends grow from day to day, and the castle hall tells of it as the knight walks in.
        player.Reflex = () =>
        {
            if (S003.Instance is { IsTellingNews: true } && player.CanTap("confirmButton"))
            {
                player.Tap("confirmButton");
            }
        };
        // A month that fails part way still tells how far it got, and where its time went.
        try
        {
            month.Enlist();
            for (; month.day <= Days; month.day++)
            {
                month.PlayTheDay();
            }
        }
        finally
        {
            month.diary.Print();
        }
    }

    /// <summary>From the title, through the making of a knight and the first battle, to the introduction.</summary>
    private void Enlist()
    {
        player.BootToTitle();
        player.CreateKnight(Name);
        player.WinFirstBattle();
        player.FollowIntroduction();
        player.Tap("UIStory/_cancelBtn");
        player.Tap("UIStory/Header/Close");
        player.DismissPopUps();
        ledger.Balance("the knight's making");
    }

    private void PlayTheDay()
    {
        if (day > 1)
        {
            var now = player.Clock.GetUtcNow();
            var turn = GameDay.NextStart(OrvantaTable.Parameter, (int)now.ToUnixTimeSeconds());
            player.Clock.Advance(DateTimeOffset.FromUnixTimeSeconds(turn) + IntoTheDay - now);
            diary.Clock("coming back", player.ComeBack);
        }

        KnockOnLockedDoors();
        List<string> firsts = [];
        foreach (var feature in Features.Where(feature => feature.IsOpen))
        {
            Play(feature, firsts);
        }

        // A door that the day's play opened after its turn had come is gone through before the day ends.
        foreach (var feature in Features.Where(feature => feature.IsOpen && !reached.ContainsKey(feature.Name)))
        {
            Play(feature, firsts);
        }

        ExpectEveryOpenDoorReached();
        if (day is 1 or Days)
        {
            LookAtTheWorld();
        }

        diary.Write(day, ledger.Balance($"day {day}"), firsts);
        ExpectGrowth();
        if (day is 1 or 4 or 15 or Days)
        {
            GoBackToTown();
            player.Shot($"day{day:00}-square", 1);
        }
    }

    private void Play(Feature feature, List<string> firsts)
    {
        if (reached.TryAdd(feature.Name, (day, Me.Level)))
        {
            firsts.Add(feature.Name);
        }

        diary.Clock(feature.Name, feature.Play);
    }

    /// <summary>The story opens doors as the day goes on: each one opened must have been gone through.</summary>
    private void ExpectEveryOpenDoorReached()
    {
        var missed = Features.Where(feature => feature.IsOpen && !reached.ContainsKey(feature.Name)).ToList();
        player.Expect(
            missed.Count == 0, $"day {day} to reach the doors that it opened: {string.Join(", ", missed)}");
    }

    /// <summary>Past the story's last new stage the knight goes on growing: in level, and in power by its gear.</summary>
    private void ExpectGrowth()
    {
        var now = (Me.Level, Diary.Power);
        if (day == StoryDone)
        {
            afterTheStory = now;
        }
        else if (day == Days)
        {
            player.Expect(
                now.Level > afterTheStory.Level && now.Power > afterTheStory.Power,
                $"the knight's level and power to rise above {afterTheStory} of day {StoryDone}, not to stay at {now}");
        }
    }

    /// <summary>A hub door still locked says what opens it, as the content has it, and opens nothing.</summary>
    private void KnockOnLockedDoors()
    {
        foreach (var feature in Features.Where(feature => !feature.IsOpen && feature.Door is not null))
        {
            var quest = OrvantaTable.Quest[ProgressLock.instance.Ids[feature.Lock!.Value]];
            player.Tap(feature.Door!);
            player.Dismiss(quest.name);
            player.WaitUntilGone<MsgBox>();
            player.Expect(player.Visible<MainUI>() is not null, $"the {feature.Name}'s locked door to open nothing");
        }
    }

    /// <summary>One thing that a day may hold, and the door that must be open for it.</summary>
    private sealed record Feature(string Name, ProgressLockType? Lock, Action Play, string? Door = null)
    {
        public bool IsOpen => Lock is not { } door || ProgressLock.instance.IsOpen(door);

        public override string ToString() => Name;
    }
}
