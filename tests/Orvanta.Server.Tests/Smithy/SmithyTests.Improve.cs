/*
 * Improves a weapon and ranks it up through U_FURNACE_REINFORCE and U_FURNACE_ADVANCED, and checks
 * the level, the exp and what was charged. A test makes a knight, gives it a twig, sets balances
 * with SetPurse, then reads the replies through Improved and Coin. Balances that SetPurse leaves
 * alone start at 2000 money, 50 diamonds and 300 free ones, and the expected sums count from
 * those. Exp and balances carry over from call to call, so changing one amount shifts the
 * expectations after it.
 */
namespace Orvanta.Server.Tests;

public sealed partial class SmithyTests
{
    // The twig's rank: improve steps of 10, 20, 30 and 40 exp, 10 money a level, half a diamond a missing dust.
    private const int LevelMoney = 10;

    [Fact]
    public async Task AnImprovePaysDustFromTheStartGradeUpAndAShortfallInPaidDiamondsOnly()
    {
        var knight = await NewKnight();
        var twig = await Give(new() { [Twig] = 1 }, Twig);
        await SetPurse((ItemCoinType.greenStar, 4), (ItemCoinType.blueStar, 30));

        // The first flag asks for a fast improve over several levels, the second lets diamonds
        // stand in for missing dust.
        var first = await knight.Ok(U_FURNACE_REINFORCE, twig, false, false);
        Assert.Equal((1, 10), Improved(first));
        // The step of 10 uses up the 4 green dust first and takes the other 6 from the blue: 30 -
        // 6 = 24.
        Assert.Equal(
            (0, 24, 2000 - LevelMoney), (Coin(first, "greenStar"), Coin(first, "blueStar"), Coin(first, "money")));

        // 20 more exp from 24 dust, then 30 from the 4 left: without diamonds it is refused and takes nothing.
        await knight.Ok(U_FURNACE_REINFORCE, twig, false, false);
        await knight.Refused(NOT_ENOUGH_COIN, U_FURNACE_REINFORCE, twig, false, false);
        var paid = await knight.Ok(U_FURNACE_REINFORCE, twig, false, true);
        Assert.Equal((3, 60), Improved(paid));
        // The step of 30 finds 4 blue dust, so 26 are missing and cost 13 diamonds; the 300 free
        // ones must stay whole.
        Assert.Equal((0, 50 - 13, 300), (Coin(paid, "blueStar"), Coin(paid, "diamond"), Coin(paid, "diamondFree")));
        Assert.Equal(2000 - (3 * LevelMoney), Coin(paid, "money"));
    }

    [Fact]
    public async Task AFastImproveGoesAsFarAsDustAndMoneyPayOrToTheTopWithDiamonds()
    {
        var knight = await NewKnight();
        var twig = await Give(new() { [Twig] = 1 }, Twig);

        // Dust for three levels (60 exp), money for two.
        await SetPurse((ItemCoinType.greenStar, 65), (ItemCoinType.money, 25));
        var fast = await knight.Ok(U_FURNACE_REINFORCE, twig, true, false);
        Assert.Equal((2, 30), Improved(fast));
        // Two levels take 10 + 20 dust and 2 * 10 money: 65 - 30 = 35 and 25 - 20 = 5.
        Assert.Equal((35, 5), (Coin(fast, "greenStar"), Coin(fast, "money")));

        // Dust short of the next level: every level to the top, the dust that lacks in diamonds.
        await SetPurse((ItemCoinType.greenStar, 20), (ItemCoinType.money, 100));
        await knight.Refused(NOT_ENOUGH_COIN, U_FURNACE_REINFORCE, twig, true, false);
        var top = await knight.Ok(U_FURNACE_REINFORCE, twig, true, true);
        Assert.Equal((4, 100), Improved(top));
        // From 30 exp to 100 are 70 dust; 20 are there, and the 50 missing cost 25 diamonds.
        Assert.Equal(
            (0, 50 - 25, 100 - (2 * LevelMoney)), (Coin(top, "greenStar"), Coin(top, "diamond"), Coin(top, "money")));
    }

    [Fact]
    public async Task ARankUpKeepsTheUidTurnsTheWeaponIntoTheNextAndIsPaidOnce()
    {
        var knight = await NewKnight();
        var twig = await Give(new() { [Twig] = 1 }, Twig);
        // A twig without any improvement cannot rank up.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_ADVANCED, twig, false);
        await SetPurse((ItemCoinType.greenStar, 5), (ItemCoinType.goldStar, 1));
        // The work is written straight into the player, so the purse set above is still whole for
        // the rank-up.
        await Change(player => player.Smithy.Work[twig] = new WeaponWork { Level = 9, Exp = 90 });
        await knight.Refused(PARMETER_ERROR, U_FURNACE_ADVANCED, twig, true); // one level short of the top
        await Change(player => player.Smithy.Work[twig] = new WeaponWork { Level = 10, Exp = 100 });
        await knight.Refused(NOT_ENOUGH_COIN, U_FURNACE_ADVANCED, twig, false);
        // At the top there is no level left to buy. Diamonds are allowed here, so it is the top
        // that refuses and not the purse.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_REINFORCE, twig, false, true);

        var ranked = await Twice(knight, U_FURNACE_ADVANCED, twig, true);
        var item = ranked.Nested("item");
        Assert.Equal((twig, Sword), ((string)item["uid"]!, (int)item["item_id"]!));
        Assert.Equal((0, 0), Improved(ranked)); // the new rank starts without the old one's exp
        // The rank-up takes 8 dust: 5 green and 1 gold are there, and the 2 missing cost one
        // diamond.
        Assert.Equal((0, 0, 50 - 1), (Coin(ranked, "greenStar"), Coin(ranked, "goldStar"), Coin(ranked, "diamond")));
        // Read from the server after Twice: a second charge would show here as 48.
        Assert.Equal(49, await knight.Coins("diamond"));
    }

    [Fact]
    public async Task ExactlyWhatAnImproveOrARankUpAsksForIsEnough()
    {
        var knight = await NewKnight();

        // Three levels to 60 exp for 60 dust and 30 money, with nothing to spare.
        var twig = await Give(new() { [Twig] = 1 }, Twig);
        await SetPurse((ItemCoinType.greenStar, 60), (ItemCoinType.money, 3 * LevelMoney));
        var fast = await knight.Ok(U_FURNACE_REINFORCE, twig, true, false);
        // The 60 dust go as 10 + 20 + 30; the fourth level would need 40 more and another 10
        // money, so the improve stops at 3.
        Assert.Equal((3, 60), Improved(fast));
        Assert.Equal((0, 0, 50), (Coin(fast, "greenStar"), Coin(fast, "money"), Coin(fast, "diamond")));

        // The twig's rank-up takes 8 dust: exactly that ranks it up without a diamond.
        var top = await Give(new() { [Twig] = 1 }, Twig);
        await Change(player => player.Smithy.Work[top] = new WeaponWork { Level = 10, Exp = 100 });
        await SetPurse((ItemCoinType.greenStar, 8));
        var ranked = await knight.Ok(U_FURNACE_ADVANCED, top, false);
        ranked.Nested("item")["item_id"].Is($"{Sword}");
        Assert.Equal((0, 50), (Coin(ranked, "greenStar"), Coin(ranked, "diamond")));
    }

    [Fact]
    public async Task AGreatSuccessAddsItsShareOfThePaidExpUpToTheRanksTop()
    {
        File.WriteAllText(Path.Combine(OptionsIn(Root).ContentFolder, "server", "smithy.json"), $$"""
            { "gradeWeights": [0, 1, 0], "masters": [{ "id": 0, "quest": 0 }],
              "greatSuccessChance": 1, "greatSuccessExp": 0.5 }
            """);
        // The restart follows the write so that the server runs with the new chance, and comes
        // before the knight is made, so no new sign-in is needed here.
        await Restart();
        var knight = await NewKnight();
        var twig = await Give(new() { [Twig] = 1 }, Twig);
        await SetPurse((ItemCoinType.greenStar, 500));

        // 10 exp paid for the first level, and half of it again.
        var great = await knight.Ok(U_FURNACE_REINFORCE, twig, false, false);
        great.Data["status"].Is("true");
        Assert.Equal((1, 15), Improved(great));
        Assert.Equal(490, Coin(great, "greenStar"));

        // 85 paid to the top at 100: the bonus of 42 goes nowhere beyond it.
        var capped = await knight.Ok(U_FURNACE_REINFORCE, twig, true, false);
        Assert.Equal((4, 100), Improved(capped));
        // The bonus counts as exp already earned: from 15 the top is 85 away, and only those 85
        // are paid in dust.
        Assert.Equal(490 - 85, Coin(capped, "greenStar"));

        // Without a great success the share is not added.
        File.WriteAllText(Path.Combine(OptionsIn(Root).ContentFolder, "server", "smithy.json"), $$"""
            { "gradeWeights": [0, 1, 0], "masters": [{ "id": 0, "quest": 0 }],
              "greatSuccessChance": 0, "greatSuccessExp": 0.5 }
            """);
        await Restart();
        // This knight was signed in before the restart and has to sign in again before its next
        // call.
        knight = await SignIn(knight);
        // The first twig is at its top, so a new one is improved, paid from the 405 green dust
        // left.
        var plain = await knight.Ok(U_FURNACE_REINFORCE, await Give(new() { [Twig] = 1 }, Twig), false, false);
        plain.Data["status"].Is("false");
        Assert.Equal((1, 10), Improved(plain));
    }

    [Fact]
    public async Task AnImproveOfWhatIsNoWeaponOrOfNoneTakesNothing()
    {
        var knight = await NewKnight();
        var pelt = await Give(new() { [Pelt] = 1 }, Pelt);
        await SetPurse((ItemCoinType.greenStar, 100));
        // The 100 dust would cover a first level, so the refusal comes from the item and not from
        // the purse.
        await knight.Refused(PARMETER_ERROR, U_FURNACE_REINFORCE, pelt, false, false);
        await knight.Refused(DATA_NOTFIND, U_FURNACE_REINFORCE, "9999", true, true);
        await knight.Refused(DATA_NOTFIND, U_FURNACE_ADVANCED, "9999", true);
        Assert.Equal((100, 2000, 50), (await knight.Coins("greenStar"), await knight.Coins("money"),
            await knight.Coins("diamond")));
    }

    private static (int Level, int Exp) Improved(WireReply reply)
    {
        var info = reply.Nested("item")["info"]!;
        return ((int)info["level"]!, (int)info["exp"]!);
    }

    private static int Coin(WireReply reply, string coin) => (int)reply.Nested("coins")[coin]!;

    /// <summary>
    /// Sets balances rather than adding to them. Each dust is zeroed first, so that dust left from
    /// an earlier step cannot pay unnoticed; a coin that is neither a dust nor listed, such as the
    /// diamonds, keeps its amount. The zeroing must come before the listed amounts, or it would
    /// wipe them.
    /// </summary>
    private Task SetPurse(params (ItemCoinType Coin, int Amount)[] balances) => Change(player =>
    {
        foreach (var dust in RefineRules.Dusts)
        {
            player.Wallet.Balances[dust] = 0;
        }

        foreach (var (coin, amount) in balances)
        {
            player.Wallet.Balances[coin] = amount;
        }
    });
}
