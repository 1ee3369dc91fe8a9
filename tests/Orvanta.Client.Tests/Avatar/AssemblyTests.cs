/*
 * Builds knights' avatars from the game's real models, changes or destroys them, and checks what
 * they then wear and which bundles stay open. A test starts a build, lets Settle run the pending
 * tasks to their end, and reads the result from the bundle names that Loaded returns or from the
 * avatar's nodes. The portrait tests do the same with AvatarSnapshot, whose pictures come through
 * a callback and are kept as files in the data folder. Player, display and graphics device are
 * shared state, so each test sets what it needs before it builds.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.Tests;

public sealed class AssemblyTests : AvatarTest
{
    private const int CourtGown = 10;

    /// <summary>
    /// Each read makes a new record, so no round of a loop is handed the knight of the round
    /// before.
    /// </summary>
    private static KnightData Armoured => new()
    {
        BodyItemId = WarriorArmour,
        HairItemId = WarriorHelmet,
        Wings = "wings_feather",
    };

    [Fact]
    public void AnAvatarDestroyedAtAnyMomentLeavesNoBundleOpen()
    {
        // Waits for the body before it asks for weapons, so that the later rounds destroy the
        // avatar in the middle of a weapon load too.
        Routine Dress(OrvantaAvatar avatar)
        {
            yield return Wait.While(() => avatar.IsAvatarLoading);
            avatar.SetupMultiWeapon([new(Item(Sword), false)], [new(Item(Claws), false)], null);
        }

        bool wasFinished = false;
        // Each round lets a new avatar live two steps longer than the last, until one has finished
        // all its tasks before it is destroyed.
        for (int steps = 0; !wasFinished; steps += 2)
        {
            OrvantaAvatar avatar = StartBuild(Armoured);
            Tasks.Run(Dress(avatar));
            int left = steps;
            // The condition counts its own calls: with steps at 4 it refuses four times and holds
            // at the fifth.
            StepUntil(() => left-- <= 0);
            // Must be read before Settle, which empties the task list: read after it, this would
            // be true in the first round and end the loop.
            wasFinished = Tasks.Count == 0;
            avatar.Node.DestroyNow();
            Settle();
            Assert.Empty(OpenBundles);
        }

        Assert.Empty(Errors);
    }

    // The court gown has no headpiece of its own: over it, the headwear shown is the knight's helmet.
    [Theory]
    [InlineData(1, 0, 0, "armor_warrior_g", "helm_warrior_g")]
    [InlineData(0, 0, 1, "armor_warrior_g", "gh101")]
    [InlineData(1, 1, 0, "fashion_court_g", "gh101")]
    [InlineData(0, 1, 1, "fashion_court_g", "helm_warrior_g")]
    public void ThePlayersDisplaySwitchesDecideWhatIsWorn(
        int showsHelmet, int showsFashion, int showsHeadwear, string body, string head)
    {
        // With the gown on, the headwear switch alone decides: 1, 1, 0 shows plain hair although
        // the helmet's switch is on, and 0, 1, 1 shows the helmet although it is off. Without the
        // gown, the helmet's own switch decides.
        PlayerData.instance.Fashion_Dressed = [CourtGown];
        PlayerData.instance.Display = new DisplayData
        {
            equipment_head = showsHelmet,
            fashion_all = showsFashion,
            fashion_head = showsHeadwear,
        };
        Build(Armoured, "me");
        Assert.Equal((body, head), (Loaded("character_body"), Loaded("character_hair")));
    }

    [Fact]
    public void TheHeadwearSwitchOverAGownWithoutAHeadpieceShowsAndHidesTheHelmet()
    {
        PlayerData.instance.Fashion_Dressed = [CourtGown];
        PlayerData.instance.Display = new DisplayData { fashion_all = 1 };
        OrvantaAvatar avatar = Build(Armoured, "me");
        var heads = new List<string>();
        foreach (bool shown in new[] { true, false, true })
        {
            avatar.SetupFashionHead(shown);
            Settle();
            heads.Add(Loaded("character_hair"));
        }

        // Loaded joins all the open bundles of the folder, so a single name also proves that the
        // head shown before was released.
        Assert.Equal(["helm_warrior_g", "gh101", "helm_warrior_g"], heads);
    }

    [Fact]
    public void NewArmourKeepsTheHeadAndWingsAndDropsTheWeapons()
    {
        OrvantaAvatar avatar = Build(new KnightData { Wings = "wings_feather" });
        avatar.SetupWeapon(Item(Sword), isRightHand: true, null);
        Settle();
        avatar.SetupEquipment(Item(WarriorArmour), null);
        Settle();

        // Only active children count, so a part that is merely switched off is not taken for one
        // that is worn.
        Assert.Equal(2, avatar.Node.FindDeep("L11")!.Children.Count(part => part.Active));
        Assert.Single(avatar.Node.FindDeep("L2")!.Children, wings => wings.Active);
        Assert.Equal(("armor_warrior_g", ""), (Loaded("character_body"), Loaded("weapon")));
    }

    [Fact]
    public void ChangesAreRefusedDuringABuildAndKeptAcrossGenders()
    {
        var knight = new KnightData();
        // StartBuild returns while the build still runs, so the three changes that follow meet an
        // avatar that is not ready.
        OrvantaAvatar avatar = StartBuild(knight);
        avatar.SetupHairStyle(7);
        avatar.SetupEyeScale(0.8f);
        avatar.SetupEyeUV(new Vector2(0.05f, -0.02f));
        Settle();
        // The refused hair style must not reach the knight's record either.
        Assert.Equal(EHairStyle.Girl_01, knight.HairStyle);

        // The build has settled, so these changes are taken, and the change of gender below must
        // carry them over.
        avatar.SetupHairStyle(4);
        avatar.SetupSkinColor(2);
        avatar.SetupEyeColor(EEyeColor.C);
        avatar.SetupEye(5);
        Settle();
        avatar.SetupGender(EGender.Male, defaultEnable: true, dissolveEffect: true);
        Settle();

        Material[] face = avatar.Node.FindDeep("L11")!.Children[0].GetInChildren<Renderer>()!.SharedMaterials;
        Assert.Equal("bh105", Loaded("character_hair"));
        Assert.Equal(["b003", "b11101", "b21603", "b31101"], face.Select(material => material.Name));
        Assert.True(Vector2.Distance(new Vector2(0.05f, 0.12f), face[2].TextureOffset) < 1e-5f);
        // The change of gender asked for the dissolve effect; once settled, nothing of it may
        // remain on the face.
        Assert.All(face, material => Assert.Equal(0, material.Dissolved));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABodyThatIsMissingEndsTheBuildAsAFailure()
    {
        // Build would demand success, so the test uses StartBuild. A failure must still clear
        // IsAvatarLoading, or whoever waits on it would wait for ever.
        OrvantaAvatar avatar = StartBuild(new KnightData { Body = (EBody)7 });
        Settle();
        Assert.Equal((false, false), (avatar.IsAvatarLoading, avatar.IsAvatarLoadSuccess));
    }

    [Theory]
    [InlineData("me")]
    [InlineData("../../escaped")]
    public void APortraitIsStoredInItsFolderAndReusedAfterARestart(string uid)
    {
        var pictures = new List<Texture?>();
        PlayerData.instance.Uid = uid;
        AvatarSnapshot.instance.GetOrCreateSnapshot(PlayerData.instance, pictures.Add);
        // Asked before the first request has settled: both get their picture, yet a single file
        // may result.
        AvatarSnapshot.instance.CreateSnapshot(uid, PlayerData.instance.KnightWithEquipment, pictures.Add);
        Settle();
        Assert.Empty(OpenBundles);
        // Searches the whole tree, so a uid with path parts in it cannot put its picture elsewhere
        // in the tree unnoticed.
        string file = Assert.Single(Directory.GetFiles(Folder, "*.png", SearchOption.AllDirectories));
        Assert.Equal(Path.Combine(DataFolder, ".AvatarSnapshot"), Path.GetDirectoryName(file));

        Restart();
        // Restart resets the player to the uid "me", so the portrait's owner must be named again.
        PlayerData.instance.Uid = uid;
        AvatarSnapshot.instance.GetOrCreateSnapshot(PlayerData.instance, pictures.Add);
        // Nothing settles after the last request, so the third picture must have come within the
        // call itself.
        Assert.Equal([256, 256, 256], pictures.Select(picture => picture?.Width));
    }

    [Fact]
    public void AStoredPortraitIsTakenAgainWhenItIsBlankOrShowsAnotherLook()
    {
        var pictures = new List<Texture?>();
        bool Served()
        {
            // A stored portrait is answered within the call, a new one only by later tasks. The
            // count is therefore compared before Settle, which then lets a new portrait finish, so
            // that the last picture is the current one.
            int before = pictures.Count;
            AvatarSnapshot.instance.GetOrCreateSnapshot(PlayerData.instance, pictures.Add);
            bool atOnce = pictures.Count > before;
            Settle();
            return atOnce;
        }

        // Played where nothing is drawn, the portrait comes out blank; it serves there, as no other could be taken.
        PlayerData.instance.Uid = "me";
        Assert.False(Served());
        Assert.True(SnapshotLook.IsBlank(pictures[^1]!));
        Assert.True(Served());

        Graphics.Device = new PaintingDevice();
        try
        {
            // Now that something can be drawn, the blank portrait stored above no longer serves
            // and is taken again, once.
            Assert.False(Served());
            Assert.False(SnapshotLook.IsBlank(pictures[^1]!));
            Assert.True(Served());

            // Another hair colour makes the stored look out of date: the next request takes a new
            // portrait, and the one after is served from it.
            PlayerData.instance.Knight.HairColor++;
            Assert.False(Served());
            Assert.True(Served());
        }
        finally
        {
            // The device is static and would otherwise stay in place for the tests that follow.
            Graphics.Device = null;
        }
    }

    /// <summary>A screen that draws something into every picture.</summary>
    private sealed class PaintingDevice : IRenderDevice
    {
        public int ScreenHeight => 720;

        public void DrawFrame(ReadOnlySpan<CameraPass> passes)
        {
        }

        public void DrawToTexture(CameraPass pass)
        {
        }

        public void ReadPixels(RenderTexture texture, Span<byte> rgba)
        {
            // Each byte takes its own index, so the first pixel is 0, 1, 2, 3 and the next 4, 5,
            // 6, 7: neighbours differ, and the picture does not count as blank.
            for (var at = 0; at < rgba.Length; at++)
            {
                rgba[at] = (byte)at;
            }
        }
    }
}
