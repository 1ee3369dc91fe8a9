/*
 * Compares the client's preview of a gift with the server's grant, once for each row of the
 * reaction table. PartiesFor turns the row's rule into a giver and a friend, who are then
 * described twice: as PlayerData and FriendData for the panel, and through Knight as server
 * players for Gifting.Grant. Both sides must pick the reaction under test and show the same gain
 * and resulting level. The case fails if either side changes its rule alone.
 */
using Gifting = Orvanta.Server.Gifting;
using Player = Orvanta.Server.Player;
using Rulebook = Orvanta.Server.Rulebook;

namespace Orvanta.Client.Tests;

/// <summary>
/// For every reaction of the content, the friendship panel's preview of a gift and what the server grants for it.
/// </summary>
public sealed class GiftAgreementTests : ClientTest
{
    private const int LowLevel = 5;
    private const int HighLevel = 10;

    /// <summary>
    /// Static, so the rulebook is loaded once although xUnit builds a new instance of the class for
    /// each case.
    /// </summary>
    private static readonly Rulebook Rules = new(ProjectFolders.Content);

    private readonly UIFriendship panel;

    public GiftAgreementTests()
    {
        UseTables(GameTables.All);
        // PlayerData is a shared instance that the test writes level, job and gender to, so each
        // case starts from a reset one.
        PlayerData.Reset();
        panel = TemplateReader.Parse("""
            <Box script="UIFriendship">
              <Label id="Level"/><Label id="Title"/><Label id="Value"/><Label id="Amount"/>
              <Box id="Bar" script="UIDoubleBar"><Image id="BarPreview"/><Image id="Bar"/></Box>
            </Box>
            """).Instantiate().Require<UIFriendship>();
    }

    /// <summary>
    /// Reads the tables from the project folder itself, because xUnit asks for the cases before a
    /// constructor has run UseTables.
    /// </summary>
    public static TheoryData<int> Reactions =>
        [.. TableSet.Load(ProjectFolders.Tables).Return.param.Select(row => row.id)];

    [Theory]
    [MemberData(nameof(Reactions))]
    public void ThePreviewOfAGiftIsWhatTheServerGrants(int reactionId)
    {
        var reaction = OrvantaTable.Return[reactionId];
        // The rule comes from the first row of the group, whichever row is under test.
        var rule = (ReturnGroup)OrvantaTable.Return.param.First(row => row.group == reaction.group).type_group;
        var (giver, friend) = PartiesFor(rule, (ReturnType)reaction.type);
        // Any item that leads to the group will do. A group that no item leads to makes First
        // throw and fails the case.
        var item = OrvantaTable.Item.param.First(row => row.return_id == reaction.group);
        var player = PlayerData.instance;
        (player.Level, player.Knight.Job, player.Knight.Gender) = (giver.Level, giver.Job, giver.Gender);
        int last = Progression.FriendshipThresholds(OrvantaTable.Parameter)[^1];

        // No friendship at all, a few points, and one point short of the last threshold, where a
        // gain can reach the top level.
        foreach (int points in new[] { 0, 9, last - 1 })
        {
            var knight = new FriendData
            {
                friendship = points,
                level = friend.Level,
                KnightData = new() { Job = friend.Job, Gender = friend.Gender },
            };
            // Confirms that the chosen parties really lead to this reaction before the two sides
            // are compared.
            Assert.Equal(reactionId, OrvantaTableUtility.GetReturnId(item.id, knight));
            panel.Set(knight, new Item(item));

            var (granted, gain) = Gifting.Grant(Rules, item.id, Knight(giver), Knight(friend), points);
            Assert.Equal(reactionId, granted?.id);
            Assert.Equal(($"+{gain.Gain}", $"Lv.{gain.LevelAfter}"), (panel.Amount.Text, panel.Level.Text));
        }
    }

    /// <summary>A giver and a friend that fall under a case of a group's rule.</summary>
    private static (GiftParty Giver, GiftParty Friend) PartiesFor(ReturnGroup rule, ReturnType type)
    {
        // The base pair has equal levels, the same gender and different jobs. Each case changes
        // just what its rule looks at, for example 10 against 5 for LevelHigherThanTarget, and the
        // last arm leaves the pair as it is.
        var giver = new GiftParty(EJob.warrior, LowLevel, EGender.Female);
        var friend = giver with { Job = EJob.mage };
        // Under the job rule the reaction type's name is parsed as a job, so a name without a
        // matching EJob throws.
        return (rule, type) switch
        {
            (ReturnGroup.Job, _) => (giver, friend with { Job = Enum.Parse<EJob>(type.ToString(), ignoreCase: true) }),
            (ReturnGroup.Level, ReturnType.LevelHigherThanTarget) => (giver with { Level = HighLevel }, friend),
            (ReturnGroup.Level, ReturnType.LevelLowerThanTarget) => (giver, friend with { Level = HighLevel }),
            (ReturnGroup.Gender, ReturnType.NotSameGender) => (giver, friend with { Gender = EGender.Male }),
            _ => (giver, friend),
        };
    }

    /// <summary>
    /// The server's player is given experience instead of a level, so the level is converted by the
    /// same rulebook that Grant uses.
    /// </summary>
    private static Player Knight(GiftParty party) => new()
    {
        Id = "1",
        Name = "Knight",
        Appearance = new() { Job = party.Job, Gender = party.Gender },
        Exp = Rules.ExpOfLevel(party.Level),
    };
}
