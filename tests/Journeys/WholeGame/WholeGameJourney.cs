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

    /// <summary>A player comes back a little after the game day has turned.</summary>
    private static readonly TimeSpan IntoTheDay = TimeSpan.FromHours(3);

    private readonly Player player;
    private readonly Ledger ledger;
    private readonly Diary diary = new();

    /// <summary>The day on which each feature was first played, and the knight's level then.</summary>
    private readonly Dictionary<string, (int Day, int Level)> reached = [];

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
        new("calendar", null, ClaimTheCalendar),
        new("story", null, PlayTheStory),
        new("smithy", ProgressLockType.Smithy, VisitTheSmithy),
        new("character", null, GrowTheKnight),
    ];

    [Journey("whole-game")]
    public static void PlayAMonth(Player player)
    {
        OrvantaSettingsBase.SpeedUpBattleOn = true;
        var month = new WholeGameJourney(player);
        month.Enlist();
        for (; month.day <= Days; month.day++)
        {
            month.PlayTheDay();
        }

        month.diary.Print();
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
            player.ComeBack();
        }

        List<string> firsts = [];
        foreach (var feature in Features.Where(feature => feature.IsOpen))
        {
            if (reached.TryAdd(feature.Name, (day, Me.Level)))
            {
                firsts.Add(feature.Name);
            }

            feature.Play();
        }

        ExpectEveryOpenDoorReached();
        diary.Write(day, ledger.Balance($"day {day}"), firsts);
    }

    /// <summary>The story opens doors as the day goes on: each one opened must have been gone through.</summary>
    private void ExpectEveryOpenDoorReached()
    {
        var missed = Features.Where(feature => feature.IsOpen && !reached.ContainsKey(feature.Name)).ToList();
        player.Expect(
            missed.Count == 0, $"day {day} to reach the doors that it opened: {string.Join(", ", missed)}");
        foreach (var feature in Features.Where(feature => feature.Lock is { } door && reached[feature.Name].Day == day))
        {
            int quest = ProgressLock.instance.Ids[feature.Lock!.Value];
            player.Expect(
                Me.RecordData.QuestList.Contains(quest), $"{feature.Name} reached only once its quest {quest} was won");
        }
    }

    /// <summary>One thing that a day may hold, and the door that must be open for it.</summary>
    private sealed record Feature(string Name, ProgressLockType? Lock, Action Play)
    {
        public bool IsOpen => Lock is not { } door || ProgressLock.instance.IsOpen(door);

        public override string ToString() => Name;
    }
}
