/*
 * Checks which weapon models an avatar holds: put on singly, as a battle outfit, by the preloader,
 * and before a model camera. Held gives the active models as right hand, bar, left hand, while
 * Loaded gives the open weapon bundles, so the tests can tell a hidden weapon from a released one.
 * BattleOutfit gathers a suit's weapons and the defaults for its gaps, then loads them onto the
 * avatar, which switches between them.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Tests;

public sealed class WeaponTests : AvatarTest
{
    private const int ShieldPose = 1, DualPose = 6, BowPose = 25;

    [Fact]
    public void AWeaponForBothHandsClearsThemAndIsClearedByTheNext()
    {
        OrvantaAvatar avatar = Build(new KnightData());
        (int Item, bool IsRight, string Held)[] steps =
        [
            (Sword, true, "sword_1r|"),
            (Shield, false, "sword_1r|shield_1"),
            (Claws, true, "fist_1r|fist_1l"),
            (Dagger, false, "|dagger_1l"),
            (Bow, true, "|bow_1"),
        ];
        // The claws fill both hands from one call, and the dagger then clears both, not just the
        // left. The bow goes to the left hand although the right is asked for.
        foreach (var (item, isRight, held) in steps)
        {
            // Each call must answer its callback exactly once.
            int answers = 0;
            avatar.SetupWeapon(Item(item), isRight, (_, _, _, _) => answers++);
            Settle();
            Assert.Equal((held, 1), (Held(avatar), answers));
        }

        // The weapons replaced along the way have let go of their bundles.
        Assert.Equal("bow_1", Loaded("weapon"));
    }

    [Theory]
    [InlineData(-1, "sword_1r", "|")]
    [InlineData(LegendSword, "sword_3r", "sword_3r|")]
    public void ASetShowsWhatEachKindOfSkillAllows(int legend, string sword, string withoutLimit)
    {
        OrvantaAvatar avatar = Build(new KnightData { LegendWeaponId = legend });
        var outfit = new BattleOutfit(Suit(Sword, Shield, Lance), ShieldPose);
        // The suit has neither dagger nor claws: these two calls add the defaults that limits 2
        // and 5 show below.
        outfit.AddWeapons(WeaponPoseType.TwoWeapon, onlyDefaults: true);
        outfit.AddWeapons(WeaponPoseType.Fist, onlyDefaults: true);
        Run(outfit.PutOn(avatar));
        Assert.Equal($"{sword}|shield_1", Held(avatar));

        // The position in the list is the limit itself. Limit 0 shows a weapon only when the
        // knight has the legendary one, and limit 4 empties both hands.
        string[] byLimit =
            [withoutLimit, $"{sword}|shield_1", $"{sword}|dagger_1l", "|lance_1", "|", "fist_1r|fist_1l"];
        foreach (var (limit, held) in byLimit.Index())
        {
            avatar.SwitchWeaponByLimit(limit);
            Assert.Equal(held, Held(avatar));
        }

        avatar.UnloadMultiWeapon();
        Assert.Equal("", Loaded("weapon"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(ShieldPose, WeaponPoseType.Lance, "10401 10421", "10431")]
    [InlineData(DualPose, WeaponPoseType.Shield, "10401 10411L", "10431 10421")]
    [InlineData(BowPose, WeaponPoseType.Bow, "10451", "10401")]
    public void DefaultsFillTheGapsOfASuit(int pose, WeaponPoseType skill, string main, string sub)
    {
        static string Ids(List<LoadWeaponData> list) =>
            string.Join(' ', list.Select(entry => entry.itemData.id + (entry.assignToLeftHand ? "L" : "")));

        // The suit lacks a shield, so the shield pose gets the default 10421 beside its own sword,
        // and the suit's lance goes to the second list.
        var outfit = new BattleOutfit(Suit(Sword, 0, Lance), pose);
        outfit.AddWeapons(skill, onlyDefaults: true);
        Assert.Equal((main, sub), (Ids(outfit.Main), Ids(outfit.Sub)));
    }

    [Fact]
    public void ThePreloaderBuildsEachKnownKnightOnceAndKeepsItHidden()
    {
        PlayerData.instance.FriendData.Add(new FriendData { user_id = "ally", member_pose = BowPose });
        // Names the ally twice and a stranger who is not among the friends: one ally is built, and
        // no stranger.
        Prefs.SetString("commonBattle_2", "ally_stranger_ally");
        Tasks.Run(OrvantaResourcePreloader.instance.PreloadMainBattleAvatars());
        // Started before the first has taken a step, so the second run must not build the same
        // knights again.
        Tasks.Run(OrvantaResourcePreloader.instance.PreloadMainBattleAvatars());
        Settle();

        var avatars = World.FindAll<OrvantaAvatar>(includeInactive: true);
        Assert.Equal(["ally", "me"], avatars.Select(avatar => avatar.UID));
        Assert.All(avatars, avatar => Assert.True(avatar.IsAvatarLoadSuccess && !avatar.Node.Active));
        Assert.Contains("bow_1", Loaded("weapon"));
    }

    [Fact]
    public void AModelCameraHoldsOnlyTheModelOnShow()
    {
        Node stand = Node.Create("Stand");
        Node anchor = Node.Create("Anchor", stand);
        var view = stand.Add(new OrvantaModelCamera { Cam = stand.Add<Camera>(), ModelTrans = anchor });
        view.LoadModel(Bow);
        Settle();
        view.LoadModel(Sword);
        Settle();
        Assert.Equal("sword_1l", Loaded("weapon"));
        Assert.Equal((int)OrvantaLayer.ModelToRenderTexture, Assert.Single(view.ModelTrans.Children).Layer);

        // Destroyed while the lance is still loading: the load must not leave its bundle open when
        // it ends.
        view.LoadModel(Lance);
        stand.DestroyNow();
        Settle();
        Assert.Empty(OpenBundles);
    }

    /// <summary>
    /// Fills twelve slots: an id of 0, or a slot past the ids given, becomes null. Suit(Sword, 0,
    /// Lance) is a sword, a gap, a lance and nine more gaps.
    /// </summary>
    private static Entity_Item.Param?[] Suit(params int[] ids) =>
        [.. Enumerable.Range(0, 12).Select(ids.ElementAtOrDefault).Select(id => id == 0 ? null : Item(id))];

    /// <summary>The models shown in the right hand, a bar, and those in the left.</summary>
    private static string Held(OrvantaAvatar avatar) => string.Join('|', ((string[])["L4", "L5"]).Select(hand =>
        string.Join(' ', avatar.Node.FindDeep(hand)!.Children.Where(held => held.Active).Select(held => held.Name))));
}
