using System.Xml.Linq;

namespace Orvanta.Server.Tests;

/// <summary>
/// Each entry of the lock table keeps its feature's requests from a knight who has not opened it, and lets them
/// through once the knight has.
/// </summary>
public sealed class LockTests : ServerTest
{
    private const int Board = 300;
    private const int Island = 301;
    private const int Challenge = 302;
    private const int Raid = 303;
    private const int ArenaFight = 304;

    /// <summary>The gift level of the planted table; the fixture's Character table reaches it at 100 exp.</summary>
    private const int GiftLevel = 2;

    /// <summary>
    /// One request of each feature that a handler serves, and what it gets once the feature is open: a success, or
    /// where the fixture's knight lacks what it takes, that handler's own refusal, which shows it ran.
    /// </summary>
    private static readonly Dictionary<ProgressLockType, (int Mode, object[] Args, EReturnCode Served)> Requests = new()
    {
        [ProgressLockType.ChivalryGate] = (U_CHANGE_DISPLAY, ["{}"], RETURN_SUCCESS),
        [ProgressLockType.LoungeBarGate] = (U_RECOMMEND_PLAYER, ["s022", true], RETURN_SUCCESS),
        [ProgressLockType.Recruit] = (U_SEARCH_PLAYER, ["Thornwick"], RETURN_SUCCESS),
        [ProgressLockType.Hero] = (U_UPDATE_JOIN_BATTLE, ["[]"], RETURN_SUCCESS),
        [ProgressLockType.GuildCreate] = (U_APPLY_GUILD, [0], GUILD_DATA_NOTFOUND),
        [ProgressLockType.QuestBoard] = (U_START_BATTLE, [Board, false], RETURN_SUCCESS),
        [ProgressLockType.Gift] = (U_SEND_GIFT, ["100000006", "none"], GIVE_PRESENT_ERROR),
        [ProgressLockType.Knowledge] = (U_KNOWLEDGE_UPGRADE, ["knowledge_01"], NOT_ENOUGH_ITEM_ERROR),
        [ProgressLockType.Attribute] = (U_ATTRIBUTES_RETURN, [1, 100], ATTRIBUTE_ERROR),
        [ProgressLockType.Skill] = (U_SKILL_UPGRADE, ["skill_01"], NOT_ENOUGH_ITEM_ERROR),
        [ProgressLockType.Craft] = (U_FURNACE_GET_FORGING, [SmithyRules.ForgingSeat], DATA_NOTFIND),
        [ProgressLockType.Remodel] = (U_FURNACE_MODIFICATION, ["none", 0], DATA_NOTFIND),
        [ProgressLockType.Smithy] = (U_FURNACE_REFINE_WEAPON, ["[\"none\"]"], DATA_NOTFIND),
        [ProgressLockType.Chat] = (U_SEND_CHAT, [2, "Well met"], CAN_NOT_USE_CHAT),
        [ProgressLockType.ChallengeBtn] = (U_START_CHALLENGE, [0, "{}"], DATA_NOTFIND),
        [ProgressLockType.IslandBtn] = (U_START_BATTLE, [Island, false], RETURN_SUCCESS),
        [ProgressLockType.Slot] = (U_GET_TRANS_REWARD, [101], TRANS_NOTFOUND),
        [ProgressLockType.PvpBtn] = (U_START_PVP, [Fixture.Arena, true], PVP_MEMBER_ERROR),
    };

    /// <summary>
    /// Locks whose features no handler serves yet: towns, which the server never sees, and the features still to
    /// come. Those whose quests have a kind of their own already keep such quests from a knight without them.
    /// </summary>
    private static readonly Dictionary<ProgressLockType, int?> Waiting = new()
    {
        [ProgressLockType.RaidBtn] = Raid,
        [ProgressLockType.Assignment] = null,
        [ProgressLockType.Town2] = null,
        [ProgressLockType.Town3] = null,
    };

    /// <summary>The quest that opens each feature in the planted table, none of them open from the start.</summary>
    private static int OpeningQuest(ProgressLockType type) => 5000 + (int)type;

    [Fact]
    public void EveryEntryOfTheLockTableHasARequestOrWaitsForItsFirstHandler()
    {
        Assert.Equal(FeatureLocks.Features.Order(), Requests.Keys.Concat(Waiting.Keys).Order());
        var declared = Handler.ByMode.Values.Select(handler => handler.Traits.Lock).Distinct();
        Assert.Subset(Requests.Keys.Append(ProgressLockType.None).ToHashSet(), declared.ToHashSet());
    }

    [Fact]
    public async Task AKnightBeforeALockIsRefusedAndChangesNothingAndAfterItIsServed()
    {
        await PlantLocks();
        var ada = await NewKnight();
        foreach (var (type, (mode, args, served)) in Requests)
        {
            var before = await StoredState();
            var refusal = type switch
            {
                ProgressLockType.Gift => GIVE_PRESENT_LEVLE_LIMIT,
                ProgressLockType.ChallengeBtn => DAILY_CHALLENGE_OPEN_ERROR,
                ProgressLockType.PvpBtn => PVP_NOTOPENED,
                _ => MAINSOTRY_NOT_FINISH,
            };
            Assert.True(refusal == (await ada.Client.Send(mode, args)).Code, $"{type} was not refused");
            Assert.Equal(before, await StoredState());

            await Open(ada, type);
            Assert.True(served == (await ada.Client.Send(mode, args)).Code, $"{type} was not served");
        }
    }

    [Fact]
    public async Task AQuestOfAFeatureStillToComeIsRefusedByItsLockFirst()
    {
        await PlantLocks();
        var ada = await NewKnight();
        foreach (var (type, quest) in Waiting.Where(entry => entry.Value is not null))
        {
            var refusal = type == ProgressLockType.ChallengeBtn ? DAILY_CHALLENGE_OPEN_ERROR : MAINSOTRY_NOT_FINISH;
            await ada.Refused(refusal, U_START_BATTLE, quest, false);
            await Open(ada, type);
            await ada.Refused(RETURN_FAIL, U_START_BATTLE, quest, false);
        }
    }

    /// <summary>The game's own table holds a feature from a new knight, and so does the server, on the wire.</summary>
    [Fact]
    public async Task ANewKnightsHandMadeRequestForALockedFeatureIsRefusedByTheGamesOwnTable()
    {
        var (game, ours) = (LocksIn(ProjectFolders.Content), LocksIn(OptionsIn(Root).ContentFolder));
        var table = XDocument.Load(game).Root!;
        var real = FeatureLocks.Read(name => (int)table.Attribute(name)!);
        File.Copy(game, ours, overwrite: true);
        await Restart();
        Assert.Equal(real.Ids, Server.Realm.Rules.Locks.Ids);

        var ada = await NewKnight();
        var before = await StoredState();
        await ada.Refused(MAINSOTRY_NOT_FINISH, U_RECOMMEND_PLAYER, "s022", true);
        await ada.Refused(MAINSOTRY_NOT_FINISH, U_FURNACE_REFINE_WEAPON, "[]");
        Assert.Equal(before, await StoredState());
    }

    [Fact]
    public void TheContentCheckFindsALockOfNoQuestAndAGiftLockApartFromTheGiftScreensLevel()
    {
        var content = OptionsIn(Root).ContentFolder;
        Fixture.WriteLocks(content, new Dictionary<ProgressLockType, int>
        {
            [ProgressLockType.Smithy] = 4242,
            [ProgressLockType.Knowledge] = Fixture.Ambush,
            [ProgressLockType.Gift] = GiftLevel + 1,
        });

        var faults = ServerContentCheck.Faults(content, TableSet.Load(Path.Combine(content, "table", "pack")))
            .FindAll(fault => fault.StartsWith(Path.Combine(content, FeatureLocks.Bundle), StringComparison.Ordinal))
            .ConvertAll(fault => fault[(fault.IndexOf(": ", StringComparison.Ordinal) + 2)..]);
        Assert.Equal(
        [
            "Smithy opens with the quest 4242, which does not exist",
            "Gift must open at GIVE_PRESENT_LEVEL_LIMIT, level 2",
        ], faults);
    }

    private static string LocksIn(string content) =>
        Path.Combine(content, FeatureLocks.Bundle, FeatureLocks.AssetName + ".xml");

    private async Task PlantLocks()
    {
        var content = OptionsIn(Root).ContentFolder;
        Fixture.WriteLocks(content, FeatureLocks.Features.ToDictionary(
            type => type, type => type == ProgressLockType.Gift ? GiftLevel : OpeningQuest(type)));
        var quests = Path.Combine(content, "table", "pack", "Quest.csv");
        var kinds = new[] { (Board, QuestType.BOARD), (Island, QuestType.ISLAND), (Challenge, QuestType.CHALLENGE),
            (Raid, QuestType.RAID), (ArenaFight, QuestType.PVP) };
        File.AppendAllText(quests, string.Concat(
            kinds.Select(kind => $"\n{kind.Item1},{(int)kind.Item2},0,0,0,0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0")));
        await Restart();
    }

    private Task Open(Knight knight, ProgressLockType type) => Change(knight, player =>
    {
        if (type == ProgressLockType.Gift)
        {
            player.Exp = 100;
        }
        else
        {
            player.Progress.ClearedQuests.Add(OpeningQuest(type));
        }
    });
}
