/*
 * Covers lookups in the content tables: texts, weapon models, gift reactions, friendship levels,
 * forbidden words and the colours attached to enumerations. Most tests fill a table with a few
 * rows and query it through its entity or OrvantaTableUtility. Failed lookups give a fallback
 * value and often a logged error, so both are checked. ForbiddenWord keeps its word list in static
 * state, which its test clears at both ends.
 */
namespace Orvanta.Client.Tests;

public class TableQueryTests : DataTest
{
    [Fact]
    public void MissingTablesAndRowsAreReported()
    {
        Fill(OrvantaTable.Message, "id,message", "1,{1} of {0}");
        // The placeholders are swapped in the text, so {1} takes the 2 and {0} the 5.
        Assert.Equal("2 of 5", OrvantaTable.Message.GetString(1, 5, 2));
        Assert.Equal("", OrvantaTable.Message.GetString(2));

        TableManager.instance.UnloadAllTable();
        // A missing row gives an empty text, a table that is not loaded gives null, and each logs
        // its own error.
        Assert.Null(OrvantaTable.Message.GetString(1));
        Assert.Equal(["Entity_Message: Can't get Param: id=2", "<b>TableManager</b>: Entity_Message未載入。"], Errors);
    }

    /// <summary>
    /// The suffix l marks the left hand's model. For a legend weapon info_02 decides, so 5 has one
    /// and 3 does not; the same 5 gives a guitar none.
    /// </summary>
    [Theory]
    [InlineData(ItemType.ONE_HANDED_WEAPONS, ItemFlag_0.WEAPON, 0, "xl")]
    [InlineData(ItemType.FIST_CLAWS, ItemFlag_0.WEAPON_SPECIAL, 9, "xl")]
    [InlineData(ItemType.GUITAR, ItemFlag_0.WEAPON_SPECIAL, 5, "x")]
    [InlineData(ItemType.LEGEND_WEAPON, ItemFlag_0.WEAPON_LEGEND, 5, "xl")]
    [InlineData(ItemType.LEGEND_WEAPON, ItemFlag_0.WEAPON_LEGEND, 3, "x")]
    public void OnlyPairedWeaponsHaveAModelForEachHand(ItemType type, ItemFlag_0 slot, int info, string model)
    {
        var item = new Entity_Item.Param { tex_id = "x", type = (int)type, flag_0 = (int)slot, info_02 = info };

        Assert.Equal(model, item.GetTexId(isRightHand: false));
    }

    /// <summary>
    /// Item 302 compares levels with the player's 5: a friend at 4 gets 21, one at 6 gets 22, and
    /// an equal level matches no row. Item 304 names a group without rows and 305 has group 0, so
    /// both give -1.
    /// </summary>
    [Theory]
    [InlineData(301, EJob.fighter, 5, 18)]
    [InlineData(301, EJob.assassin, 5, 17)]
    [InlineData(301, EJob.mage, 5, -1)]
    [InlineData(302, EJob.mage, 4, 21)]
    [InlineData(302, EJob.mage, 6, 22)]
    [InlineData(302, EJob.mage, 5, -1)]
    [InlineData(303, EJob.mage, 5, 31)]
    [InlineData(304, EJob.mage, 5, -1)]
    [InlineData(305, EJob.mage, 5, -1)]
    public void AGiftGetsTheReactionOfItsGroup(int itemId, EJob job, int friendLevel, int reaction)
    {
        Fill(OrvantaTable.Item, "id,return_id", "301,1", "302,2", "303,3", "304,9", "305,0");
        // exp equals id in each row, so the weighting can be compared with the reaction id itself.
        Fill(
            OrvantaTable.Return,
            "id,group,type_group,type,exp",
            "17,1,1,7,17\n18,1,1,8,18\n21,2,2,11,21\n22,2,2,12,22\n31,3,4,15,31\n32,3,4,16,32");
        Player.Level = 5;
        var friend = new FriendData { level = friendLevel, KnightData = new() { Job = job, Gender = EGender.Male } };

        Assert.Equal(reaction, OrvantaTableUtility.GetReturnId(itemId, friend));
        // Counted before GetWeighting looks the reaction up again, so that only the errors of the
        // first lookup are included.
        Assert.Equal(reaction < 0 ? 1 : 0, Errors.Count);
        Assert.Equal(Math.Max(reaction, 0), OrvantaTable.Return.GetWeighting(itemId, friend));
    }

    [Fact]
    public void FriendshipThresholdsAddUp()
    {
        // The values are 10.9, 20.9 and so on to 100.9, each cut to a whole number before it is
        // added. The thresholds are therefore 10, 30 and finally 550; with the fractions kept, 30
        // points would not reach level 2.
        Fill(OrvantaTable.Parameter, ["id,value", .. Enumerable.Range(1, 10).Select(n => $"FRIENDSHIP_{n},{n}0.9")]);

        int[] points = [9, 10, 29, 30, 549, 550];
        Assert.Equal([0, 1, 1, 2, 9, 10], points.Select(OrvantaTable.Parameter.GetFriendshipLevel));
    }

    [Fact]
    public void ForbiddenWordsAreRefusedOrMaskedOnceLoaded()
    {
        // Before Setup nothing can be checked, so even a harmless word is refused and the
        // replacement is null.
        ForbiddenWord.Forget();
        Assert.False(ForbiddenWord.Validate("hello", isCreatCharacter: false));
        Assert.Null(ForbiddenWord.ValidateAndReplace("hello"));

        // Row 0 has an empty word, which must not match every text. The flag on "admin" makes
        // Validate refuse it for character names only.
        Fill(OrvantaTable.ForbiddenWord, "id,word,flag", "0,", "1,toad", "2,admin,1");
        ForbiddenWord.Setup();
        Assert.False(ForbiddenWord.Validate("A TOAD", isCreatCharacter: false));
        Assert.False(ForbiddenWord.Validate("Admin", isCreatCharacter: true));
        Assert.True(ForbiddenWord.Validate("Admin", isCreatCharacter: false));
        // No listed word is in this name; the invisible zero-width space alone gets it refused.
        Assert.False(ForbiddenWord.Validate("Spo\u200Boff", isCreatCharacter: true));
        // Spaces, the ideographic one included, are removed first, which joins "to" and "admin"
        // into "toadmin". Masking "toad" uses up the first two letters of that "admin" and leaves
        // "min". The second "admin" is masked whole, and "TOAD" stays because masking, unlike
        // Validate, minds the case.
        Assert.Equal("****min*****TOAD", ForbiddenWord.ValidateAndReplace("to admin\u3000admin TOAD"));
        ForbiddenWord.Forget();
    }

    [Fact]
    public void EnumerationsCarryTheirColours()
    {
        Assert.Equal(Color.FromBytes(0x57, 0xD0, 0x81), OrvantaTableUtility.GetQualityColor(1).GetColorValue());
        Assert.Equal(DefaultTextColor.White, OrvantaTableUtility.GetQualityColor(6));
        Assert.Equal("FAC656FF", ItemColor.gold.GetStringValue());
        // A gradient has plain white as its single colour; its real colours are read from the
        // gradient's corners.
        Assert.Equal(Color.White, DefaultTextColor.GoldGradient.GetColorValue());
        Assert.Equal("E49C49FF", DefaultTextColor.GoldGradient.GetColorGradientValue().BottomLeft.ToHex());
        // C# allows casting an undefined number to an enumeration, so the lookup has to answer
        // null here instead of throwing.
        Assert.Null(((EHairStyle)777).GetStringValue());
    }
}
