using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>
/// The computer-run knights as a fresh world draws them: their looks, their training, their gear and their wealth.
/// </summary>
public sealed class ComputerKnightTests : ServerTest
{
    private const string Brannoc = "100000006";

    /// <summary>How many computer-run knights a fresh first grade shows on a board of coins, at the least.</summary>
    private const int MinimumField = 20;

    /// <summary>The game's own rules, and every computer-run knight that they make on the world's first day.</summary>
    private static readonly Lazy<(Rulebook Rules, List<Player> Knights)> GameWorld = new(() =>
    {
        var rules = new Rulebook(ProjectFolders.Content);
        var computers = new ComputerKnights(rules);
        return (rules, [.. computers.Loans.Concat(computers.Supports).Concat(computers.Ranked)
            .Concat(computers.Guests.Values.SelectMany(bar => bar))]);
    });

    /// <summary>
    /// Every knight can be built on another player's machine, in the parts of its own gender; one that the roster
    /// describes looks as described, and those drawn at random differ, of each gender, in every part.
    /// </summary>
    [Fact]
    public void EachKnightLooksLikeItsGenderAndTheRosterAndTheDrawnOnesDiffer()
    {
        var (computers, roster) = (Server.Realm.Computers, Server.Realm.Rules.Content.Roster);
        var entries = roster.Loans.Concat(roster.Supports).Concat(roster.Rivals)
            .Concat(roster.Guests.Values.SelectMany(bar => bar));
        var drawn = new List<Appearance>();
        foreach (var entry in entries)
        {
            var knight = computers.Find($"{entry.Id}") ?? computers.Loans.Single(loan => loan.Id == $"{entry.Id}");
            var looks = knight.Appearance;
            Assert.True(looks.CanBeBuilt(), entry.Name);
            Enum[] gendered = [looks.SkinColor, looks.HairStyle, looks.Eye, looks.Body, looks.Face];
            var male = entry.Gender == EGender.Male;
            Assert.All(gendered, part => Assert.Equal(male, Convert.ToInt32(part) >= Appearance.MaleOffset));
            if (entry.Likeness is { } likeness)
            {
                Assert.Equal(likeness, new Likeness(looks.SkinColor, looks.HairStyle, looks.HairColor, looks.EyeColor));
            }
            else
            {
                drawn.Add(looks);
            }
        }

        Func<Appearance, object>[] parts =
        [
            looks => looks.SkinColor, looks => looks.HairStyle, looks => looks.HairColor, looks => looks.EyeBrow,
            looks => looks.Eye, looks => looks.EyeColor, looks => looks.Mouth,
        ];
        foreach (var gender in drawn.GroupBy(looks => looks.Gender))
        {
            Assert.All(parts, part => Assert.True(gender.Select(part).Distinct().Count() > 1, $"{gender.Key}"));
        }
    }

    /// <summary>
    /// Each knight of the game's roster has studied as a player could: every skill within its levels, and learned where
    /// the knight takes it into battle; every book within its levels. The knights of the roster's lowest level have
    /// learned no more than the skills they fight with and read nothing, while those of its highest have raised skills
    /// and read books. The knights favour different attributes: each attribute is the strongest of some knight.
    /// </summary>
    [Fact]
    public void EachKnightHasStudiedAsAPlayerOfItsLevelCould()
    {
        var (rules, knights) = GameWorld.Value;
        var topBook = KnowledgeRules.MaxLevel(rules.Tables.Parameter);
        int Least(Player knight, int position) => knight.BattleSlots.Contains(position) ? 1 : 0;
        foreach (var knight in knights)
        {
            var skills = rules.Job(knight.Job).SkillIds;
            Assert.All(Enumerable.Range(0, Player.SkillCount), position => Assert.InRange(
                knight.SkillLevels[position],
                Least(knight, position),
                SkillRules.Levels(rules.Tables.Skill, skills[position]).Count));
            Assert.All(knight.KnowledgeLevels, level => Assert.InRange(level, 0, topBook));
        }

        var byLevel = knights.ToLookup(rules.LevelOf);
        Assert.All(byLevel[byLevel.Min(level => level.Key)], beginner =>
        {
            var learned = Enumerable.Range(0, Player.SkillCount).Select(position => Least(beginner, position));
            Assert.Equal(learned, beginner.SkillLevels);
            Assert.All(beginner.KnowledgeLevels, level => Assert.Equal(0, level));
        });
        var veterans = byLevel[byLevel.Max(level => level.Key)];
        Assert.Contains(veterans, veteran => veteran.SkillLevels.Any(level => level > 1));
        Assert.Contains(veterans, veteran => veteran.KnowledgeLevels.Any(level => level > 0));

        var firsts = knights.Select(knight => Array.IndexOf(knight.AttributePoints, knight.AttributePoints.Max()));
        Assert.Equal(Player.AttributeCount, firsts.Distinct().Count());
    }

    /// <summary>
    /// Each knight of the game's roster starts with weapons that it found beside its job's gear, none above its level.
    /// </summary>
    [Fact]
    public void EachKnightStartsWithWeaponsOfItsLevel()
    {
        var (rules, knights) = GameWorld.Value;
        Assert.All(knights, knight =>
        {
            var found = knight.Inventory.Items.Where(item => !knight.Inventory.IsWorn(item))
                .Select(item => rules.Tables.Item.Get(item.ItemId)!).ToList();
            Assert.NotEmpty(found);
            var level = rules.LevelOf(knight);
            Assert.All(found, row => Assert.True(Collection.IsWeapon(row) && row.level <= level, $"{knight.Name}: {row.id}"));
        });
    }

    /// <summary>
    /// From the world's first day a companion wears its job's starting gear, and the knights fill the boards of wealth.
    /// </summary>
    [Fact]
    public async Task AFreshWorldsKnightsWearTheirGearAndFillTheWealthBoards()
    {
        var ada = await NewKnight();
        var brannoc = (await ada.Friends()).Single(friend => (string)friend["user_id"]! == Brannoc);
        var worn = brannoc.Nested("equipment").AsObject().Select(slot => (int)slot.Value!["item_id"]!);
        Assert.Equal([Sword, Shield, Fixture.Mail], worn.Where(id => id != 0));

        // The first three boards count coins; the others count weapons that a fresh world's knights hold none of yet.
        // A new knight's purse does not lead the board of gold: the knights of her grade have saved more as they rose.
        var boards = JsonNode.Parse(await ada.Client.Get("api/leaderboard/bisnis/1"))!["bisnis"]!.AsArray()
            .Select(board => board!.Nested("top").AsArray()).Take(3).ToList();
        Assert.All(boards, board =>
            Assert.True(board.Count(row => (string)row!["user_id"]! != ada.Id) >= MinimumField));
        Assert.NotEqual(ada.Id, (string)boards[0][0]!["user_id"]!);
    }
}
