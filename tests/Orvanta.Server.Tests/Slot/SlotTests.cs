namespace Orvanta.Server.Tests;

public sealed class SlotTests : ServerTest
{
    [Fact]
    public async Task ARunTakesOneTicketAndEachFloorAboveGivesUpThePrizeBelowUntilAFinalOne()
    {
        var knight = await NewKnight();
        await GiveTickets(knight, 2);
        var first = await knight.Ok(U_BUY_TRANS, 1);
        first.Nested("diffItems").Is("{'trans_id':101,'item_id':20,'item_quantity':1,'dialog':0,'npc_icon':'','end_item':false}");
        first.Nested("minus_item")[0]!["amount"].Is("1");

        // The higher floors cost nothing, but only the floor above the waiting prize may be spun.
        await knight.Refused(TRANS_NOTFOUND, U_BUY_TRANS, FinalFloor);
        await knight.Ok(U_BUY_TRANS, 2);
        var last = await knight.Ok(U_BUY_TRANS, FinalFloor);
        Assert.True((bool)last.Nested("diffItems")["end_item"]!);
        await knight.Refused(TRANS_NOTFOUND, U_BUY_TRANS, FinalFloor + 1);
        Assert.Equal(1, await knight.Count(Ticket));

        // The prizes given up are gone; the last one is claimed once.
        var pelts = await knight.Count(Pelt);
        await knight.Refused(TRANS_NOTFOUND, U_GET_TRANS_REWARD, 201);
        await knight.Ok(U_GET_TRANS_REWARD, FinalFloor * 100 + 1);
        await knight.Refused(TRANS_NOTFOUND, U_CHK_TRANS);
        Assert.Equal(pelts + FinalFloor, await knight.Count(Pelt));
    }

    [Fact]
    public async Task APrizeLeftBehindComesWithTheNextTownVisitOrTheNextRun()
    {
        var knight = await NewKnight();
        await knight.Refused(TRANS_NOTFOUND, U_CHK_TRANS); // 1926: nothing waits
        await GiveTickets(knight, 3);
        var pelts = await knight.Count(Pelt);

        await knight.Ok(U_BUY_TRANS, 1);
        var collected = await knight.Ok(U_CHK_TRANS);
        Assert.Equal(Pelt, (int)collected.Nested("items")[0]!["item_id"]!);
        Assert.False((bool)collected.Data["legendRepeatMsg"]!); // no prize is a legend weapon
        Assert.Equal(pelts + 1, await knight.Count(Pelt));

        // Once handed over, the next visit's question finds nothing waiting.
        await knight.Refused(TRANS_NOTFOUND, U_CHK_TRANS);

        // A new run hands over the prize of the one before, two pelts of the second floor, in the entries that it
        // sends back.
        await knight.Ok(U_BUY_TRANS, 1);
        await knight.Ok(U_BUY_TRANS, 2);
        var next = await knight.Ok(U_BUY_TRANS, 1);
        Assert.Contains(next.Nested("minus_item").AsArray(), entry => (int)entry!["item_id"]! == Pelt);
        Assert.Equal((pelts + 3, 0), (await knight.Count(Pelt), await knight.Count(Ticket)));
    }

    [Theory]
    [InlineData(1, NOT_ENOUGH_ITEM_ERROR)] // no ticket
    [InlineData(2, TRANS_NOTFOUND)] // no prize of the first floor to give up
    [InlineData(0, PARMETER_ERROR)]
    [InlineData(8, PARMETER_ERROR)]
    public async Task ARefusedSpinChangesNothing(int floor, EReturnCode code)
    {
        var knight = await NewKnight();
        var before = await StoredState();
        await knight.Refused(code, U_BUY_TRANS, floor);
        Assert.Equal(before, await StoredState());
    }

    /// <summary>The mall list carries the three books' products together, and the game finds each by its id.</summary>
    [Theory]
    [InlineData("slot.json", WheelProduct, OfferProduct, "slot.json: product 8001 is a product of mall.json already")]
    [InlineData("slot.json", WheelProduct, DailyGacha, "slot.json: product 7101 is a product of gacha.json already")]
    [InlineData("gacha.json", TwoPriceGacha, GemsProduct, "gacha.json: product 1001 is a product of mall.json already")]
    public void TheContentCheckFindsAProductIdInTwoBooks(string book, int id, int taken, string fault)
    {
        var content = OptionsIn(Root).ContentFolder;
        var tables = TableSet.Load(Path.Combine(content, "table", "pack"));
        bool Shared(string? line) => line!.Contains(" is a product of ", StringComparison.Ordinal);
        Assert.DoesNotContain(ServerContentCheck.Faults(content, tables), Shared);
        var path = Path.Combine(content, "server", book);
        File.WriteAllText(path, File.ReadAllText(path).Replace($"\"id\": {id},", $"\"id\": {taken},", StringComparison.Ordinal));
        var found = ServerContentCheck.Faults(content, tables).ConvertAll(Path.GetFileName);
        Assert.Equal([fault], found.FindAll(Shared));
    }

    [Fact]
    public void EachRollOfAFloorDrawsThePrizeWhoseWeightItFallsIn()
    {
        SlotPrize Prize(int id, int floor, int weight) => new(id, floor, Pelt, 1, 0, weight, false, 0, "");
        var book = new SlotBook(new SlotProduct(1, "", 8, 7, 0, 1, "", Ticket, 1),
            [Prize(1, 2, 9), Prize(101, 1, 1), Prize(102, 1, 0), Prize(103, 1, 2)]);
        var rolls = new EveryRoll();
        var drawn = Enumerable.Range(0, 3).Select(_ => book.Draw(1, rolls).id);
        Assert.Equal([101, 103, 103], drawn);
        Assert.Equal(3, rolls.Bound); // the floor's weights alone, all of them
    }

    private Task GiveTickets(Knight knight, int tickets) => Change(knight, player =>
        player.Inventory.Add(Server.Realm.Rules.Tables.Item[Ticket], tickets, Server.Realm.Now));

    /// <summary>Rolls 0, 1, 2 and on, so that a draw can be followed roll by roll.</summary>
    private sealed class EveryRoll : Random
    {
        private int next;

        public int Bound { get; private set; }

        public override int Next(int maxValue)
        {
            Bound = maxValue;
            return next++ % maxValue;
        }
    }
}
