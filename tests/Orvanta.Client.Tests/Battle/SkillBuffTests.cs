/*
 * Follows buffs from the skill that carries them to the units that end up with them. Skill writes
 * a skill row whose buff_id names a Buff row, Cast uses it on targets, and the tests then read
 * each unit's BuffList, hit points or effect nodes. EndActionOf moves the rounds on, and
 * GameLoop.Step lets removed effect nodes go. Describe turns a BuffList into text, so that one
 * comparison covers both commands and rounds.
 */
namespace Orvanta.Client.Tests;

public sealed class SkillBuffTests : BuffTestBase
{
    [Fact]
    public void ASkillSparesDodgersGivesItsUserAnExtraRoundAndReplacesItsOwnBuff()
    {
        var dodger = AddUnit(UnitKind.Monster);
        dodger.buffedStat.DodgeMonster = 10000;
        Knight.buffedStat.BuffRoundAdd = 1;
        Skill($"buff_id={Buff("2016 10")} buff_turn=2");

        Cast(Knight, Monster, dodger);
        // The knight's BuffRoundAdd makes the 2 rounds 3, and the skill's user gets one more for
        // itself, hence 4. The dodger gets no buff.
        Assert.Equal((4, 3, 0), (Knight.BuffList[0].remain, Monster.BuffList[0].remain, dodger.BuffList.Count));

        Cast(Monster);
        // The second cast does not refresh the old entry: that one stays listed with 0 rounds and
        // marked as eliminated, beside a new one with 3. Code that walks BuffList must expect
        // both.
        Assert.Equal([(0, true), (3, false)], Monster.BuffList.Select(buff => (buff.remain, buff.isEliminated)));
    }

    /// <summary>
    /// A level of 5 lowers the chance for a negative buff from 0.3 to 0.25, and at level 40 it
    /// stops at 0 and does not go negative. A positive buff keeps its chance at any of these
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0.25)]
    [InlineData(true, 40, 0)]
    [InlineData(false, 5, 0.3)]
    public void AilmentsAreLessLikelyOnHigherMonsters(bool negative, int level, double expected)
    {
        Monster.buffedStat.Level = level;
        var buff = new BuffData { id = Buff("2016 10", negative: negative) };
        Assert.Equal(expected, Battle.DecreaseBuffChanceByLevel(1, buff, 0.3f), 0.0001);
    }

    /// <summary>
    /// The rounds come from the transfer's fourth value, 4, in the first and third rows and from
    /// buff_turn, 2, in the second; the user has one extra each time, hence 5 and 3. A third value
    /// of 0 lets nothing arrive on either side.
    /// </summary>
    [Theory]
    [InlineData("1,1,100,4,0", "2016 for 5", "2017 for 4")]
    [InlineData("2,1,100,4,0", "2017 for 3", "2016 for 2")]
    [InlineData("3,2,100,4,1", "", "2016 2017 for 4")]
    [InlineData("3,2,0,4,1", "", "")]
    [InlineData("3,5,100,4,0", "", "")]
    public void ASkillsBuffIsDividedBetweenItsTargetAndItsTravellingForm(
        string transfer, string onUser, string onTarget)
    {
        Skill($"buff_id={Buff("2016 10", "2017 10", transfer: transfer)} buff_turn=2");
        Cast(Monster);
        Assert.Equal((onUser, onTarget), (Describe(Knight), Describe(Monster)));
    }

    /// <summary>
    /// Each blow brings 2 rounds, and the second adds to the first entry, giving 4. A knight that
    /// gives itself the buff gets the user's extra round and has 5. The permanent buff is not in
    /// BuffList itself: in the second row the knight carries it and its description is empty.
    /// </summary>
    [Theory]
    [InlineData(true, "3,1,100,2,0", "2016 2017 for 5", "")]
    [InlineData(true, "3,2,100,2,1", "", "2016 2017 for 4")]
    [InlineData(false, "3,3,100,2,0", "", "2016 2017 for 4")]
    [InlineData(false, "3,4,100,2,1", "2016 2017 for 4", "")]
    [InlineData(false, "3,6,100,2,0", "", "")]
    public void APermanentBuffSpreadsOnEveryBlowAndAddsUp(bool onAttacker, string transfer, string user, string target)
    {
        Skill();
        var carrier = onAttacker ? Knight : Monster;
        Battle.AddBuff(carrier, Buff("2016 10", "2017 10", transfer: transfer), carrier, isPermanent: true, 0);
        Cast(Monster);
        Cast(Monster);
        Assert.Equal((user, target), (Describe(Knight), Describe(Monster)));
    }

    [Fact]
    public void AHerosSkillPointsArriveAtOnceAndOnlyOnceAndOlderBuffsDoNotTick()
    {
        Skill($"damage=0 buff_id={Buff("1001 3", id: 12160)}");
        Battle.RefreshBuffStaff(Cast(Knight));
        EndActionOf(Knight);
        // The points could be paid at the refresh and again at the end of the action; 3 and not 6
        // shows that they are paid once.
        Assert.Equal(3, Battle.skillCounter);

        Give(Monster, Buff("2005 -50", negative: true));
        Skill();
        Battle.RefreshBuffStaff(Cast(Monster));
        // Neither the cast nor the refresh takes life here, so a drop would mean that the older
        // 2005 had ticked during another buff's refresh.
        Assert.Equal(1000, Monster.HP);
    }

    [Fact]
    public void OnlyTheNewestEffectShowsEvenWhenItIsTheBattlesFirstBuff()
    {
        var older = Lay(Buff("2016 10", effect: "glow"), "group_id=1 buff_turn=3");
        Assert.True(older.instance!.Active);

        var newer = Lay(Buff("2017 10", effect: "sparks"), "group_id=2 buff_turn=1");
        var sparks = newer.instance!;
        Assert.Equal((false, true), (older.instance.Active, sparks.Active));

        // Ends the single round of the newer buff, while the older one still has rounds left and
        // must show its glow again.
        EndActionOf(Monster);
        GameLoop.Step(0.1f);
        Assert.Equal((true, false), (older.instance.Active, sparks.IsAlive()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoopingEffectOutstaysItsBuffUnlessThatIsCleansed(bool cleansed)
    {
        var effect = Lay(Buff("2001 0 0 0 0 1", negative: true, effect: "e60013"), "buff_turn=1").instance;
        if (cleansed)
        {
            // Command 2020 names 2001 as the command to cleanse, which takes the looping effect
            // away with its buff.
            Give(Monster, Buff("2020 2001"));
            EndActionOf(Knight);
        }

        EndActionOf(Monster);
        GameLoop.Step(0.1f);
        Assert.Equal(!cleansed, effect.IsAlive());
        // The unit keeps a reference to an effect that goes on, and must drop it when a cleanse
        // removes the node.
        Assert.Equal(cleansed ? null : effect, Monster.LoopBuffVFXRef);
        Assert.NotEmpty(CommandInfo.LoopVFXDialog("e60013"));
    }

    [Fact]
    public void EveryMemberGetsEachFriendsBuffAndTheArenaAllowsNoBlessings()
    {
        int friendship = Buff("2016 1", id: OrvantaTable.Job[(int)EJob.mage].buff_id_01);
        var friend = AddUnit(UnitKind.Knight);
        (Knight.Uid, friend.Uid) = ("me", "friend");
        Player.FriendData.Add(new FriendData { user_id = "friend", job = EJob.mage, friendship = 15 });
        Player.ListNpcBuff.Add(new NpcBuffData { buff_id = Buff("2017 1") });
        Battle.groupList = ["me", "friend"];

        // The knight is set up before IsArena is switched on and gets the blessing; the friend is
        // set up afterwards and gets none. SetFriendshipBuff comes last, so the friendship stands
        // behind the blessing in the knight's list.
        Battle.InitCharacterBuff(Knight, new SuitEquipmentData(), []);
        Battle.IsArena = true;
        Battle.InitCharacterBuff(friend, new SuitEquipmentData(), []);
        Battle.SetFriendshipBuff();

        Assert.Equal([Player.ListNpcBuff[0].buff_id, friendship], Knight.BuffList.Select(buff => buff.id));
        Assert.Equal([friendship], friend.BuffList.Select(buff => buff.id));
    }

    /// <summary>
    /// Writes each buff as its command ids and remaining rounds, such as "2016 2017 for 5". A unit
    /// without buffs gives an empty text, which is what the empty expectations above compare with.
    /// </summary>
    private static string Describe(CharacterMain unit) => string.Join("; ", unit.BuffList.Select(buff =>
        $"{string.Join(' ', buff.Commands().Select(command => command.id))} for {buff.remain}"));

    /// <summary>
    /// Registers the buff's effect before the cast, so that the buff can show it, and returns the
    /// last entry of the monster's list, which is the one just laid.
    /// </summary>
    private BuffData Lay(int buffId, string skillColumns)
    {
        Battle.AddEffect(OrvantaTable.Buff[buffId].effect);
        Skill($"buff_id={buffId} {skillColumns}");
        Cast(Monster);
        return Monster.BuffList[^1];
    }
}
