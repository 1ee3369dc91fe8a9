namespace Orvanta.Server;

/// <summary>A hero, under its wire names. "join_battle" is its place in battle, 0 for none.</summary>
internal sealed class Hero
{
    public int level { get; set; } = 1;
    public int exp { get; set; }
    public int join_battle { get; set; }
}

/// <summary>What a player has achieved, and what they have used up today.</summary>
internal sealed class Progress
{
    public List<int> ClearedQuests { get; init; } = [];
    public List<int> FinishedGuides { get; init; } = [];
    public List<int> Modifications { get; init; } = [];
    public Dictionary<int, int> KilledMonsters { get; init; } = [];

    /// <summary>By hero group.</summary>
    public Dictionary<int, Hero> Heroes { get; init; } = [];

    /// <summary>The best share of survivors for each story stage that was cleared in the current round.</summary>
    public Dictionary<int, float> StoryScores { get; init; } = [];

    /// <summary>The number of clears without a death, for each story and island stage that was ever cleared.</summary>
    public Dictionary<int, int> PerfectClears { get; init; } = [];

    /// <summary>By chapter, 1 for each of its three chests that has been opened.</summary>
    public Dictionary<int, int[]> Chests { get; init; } = [];

    public int StoryRound { get; set; }

    /// <summary>Whether the knight has ever been let into a guild, which a career goal counts though it has left since.</summary>
    public bool JoinedAGuild { get; set; }

    /// <summary>By tower group: the highest floor reached. The daily hunt keeps none.</summary>
    public Dictionary<int, ChallengeRecord> Challenges { get; init; } = [];

    /// <summary>Tower climbs and hunts begun today, by group.</summary>
    public Dictionary<int, int> ChallengeRuns { get; init; } = [];

    /// <summary>The best hunt of the game day <see cref="Day"/> at each level, and of the day before it.</summary>
    public Dictionary<int, HuntScore> Hunts { get; set; } = [];

    public Dictionary<int, HuntScore> HuntsBefore { get; set; } = [];

    /// <summary>The game day to which the members below belong.</summary>
    public int Day { get; set; }

    /// <summary>Attempts used, by quest.</summary>
    public Dictionary<int, int> Attempts { get; init; } = [];

    public List<int> HeroesTalkedTo { get; init; } = [];
    public int StoryResets { get; set; }

    /// <summary>How often the guests of each lounge bar were sent away for others today, by the bar's scene name.</summary>
    public Dictionary<string, int> GuestRefreshes { get; init; } = [];

    /// <summary>Attempts at the guild boss bought today.</summary>
    public int GuildBuys { get; set; }

    /// <summary>The tries at the guild boss made today: the knight's own, whichever guild they were made for.</summary>
    public int GuildTries { get; set; }

    /// <summary>The free gacha draws taken today, by mall id.</summary>
    public Dictionary<int, int> FreeDraws { get; init; } = [];

    /// <summary>The daily career goals whose reward was taken today, by goal id.</summary>
    public List<int> DailyGoalsClaimed { get; init; } = [];

    /// <summary>The career goals of the other kinds whose reward was taken, for good, by goal id.</summary>
    public List<int> GoalsClaimed { get; init; } = [];

    public void TurnDay(int today)
    {
        if (today <= Day)
        {
            return;
        }

        (HuntsBefore, Hunts) = (today == Day + 1 ? Hunts : [], []);
        Day = today;
        Attempts.Clear();
        HeroesTalkedTo.Clear();
        StoryResets = 0;
        GuestRefreshes.Clear();
        GuildBuys = 0;
        GuildTries = 0;
        ChallengeRuns.Clear();
        FreeDraws.Clear();
        DailyGoalsClaimed.Clear();
    }
}
