using System.Text.Json.Nodes;

namespace Orvanta.Server.Tests;

/// <summary>The computer-run knights as a fresh world draws them: their looks, their gear and their wealth.</summary>
public sealed class ComputerKnightTests : ServerTest
{
    private const string Brannoc = "100000006";

    /// <summary>How many computer-run knights a fresh first grade shows on a board of coins, at the least.</summary>
    private const int MinimumField = 20;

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
        var boards = JsonNode.Parse(await ada.Client.Get("api/leaderboard/bisnis/1"))!["bisnis"]!.AsArray()
            .Select(board => board!.Nested("top").AsArray()).Take(3);
        Assert.All(boards, board =>
            Assert.True(board.Count(row => (string)row!["user_id"]! != ada.Id) >= MinimumField));
    }
}
