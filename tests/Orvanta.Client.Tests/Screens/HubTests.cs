/*
 * Checks two small rules of the hub: which rewards an NPC's gift shows, and how the record of help
 * buttons recovers from a damaged file. The first compares a reply with the balances held before
 * it; the second writes, loads, changes and saves a real file.
 */
namespace Orvanta.Client.Tests;

public sealed class HubTests : PlayerTestBase
{
    [Fact]
    public void AGiftShowsWhatWasGainedAndNotTheBalances()
    {
        var reply = Reply<DGetNpcGift>("""
            {"coins": {"$": {"diamond": 130, "money": 90, "topaz": 5}}, "diffItems": {"$": {"5001": 2}}}
            """);

        var rewards = ContractTerms.RewardsOf(reply, new() { ["diamond"] = 100, ["money"] = 95, ["topaz"] = 5 });

        Assert.Equal(2, rewards.Count);
        // Diamonds rose from 100 to 130, so 30 is shown. Money fell and topaz stayed, so neither
        // is listed.
        Assert.Equal(new CoinData("diamond", 30), rewards[0]);
        Assert.True(rewards[1] is ItemData { item_id: 5001, amount: 2 });
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"Story\":")]
    public void ADamagedHelpRecordStartsAfresh(string text)
    {
        Files.WriteText(HintBtnRecord.FilePath, text);
        var record = new HintBtnRecord();

        record.Load();
        record.SetKeyValue(HintId.MailBox, 1);
        record.Save();

        Assert.Contains(HintBtnRecord.FilePath, Assert.Single(Errors));
        Errors.Clear();
        Assert.Equal("""{"MailBox":1}""", Files.ReadText(HintBtnRecord.FilePath));
    }
}
