/*
 * Drives the creation screen from the title to a finished knight, then through the paid change of
 * look. Create is one long chain in which each step starts from the screen and the choices left by
 * the one before: DesignLook ends with a male knight, TryJobs with a shaman, and WatchOpening
 * expects both in the saved knight. The change of look is tried twice, in Recreate up to its
 * refusals and in BuyANewLook through to the payment. Choose and ExpectFramed serve nearly every
 * step, the first waiting for the preview after each tap and the second checking the camera's
 * view.
 */
using System.Net;
using Orvanta.Client.Avatar;
using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>Makes a knight with every kind of control, is refused in every way, and later changes its look.</summary>
public static class CreationJourney
{
    /// <summary>
    /// A name the server must already hold, so that submitting it brings the duplicate error.
    /// </summary>
    private const string TakenName = "Leofric";

    /// <summary>The line that stands in the place of the eye colours while an eye without colours is chosen.</summary>
    private const string NoEyeColours = "These eyes have no colour to choose.";

    [Journey("creation")]
    public static void Create(Player player)
    {
        player.BootToTitle();
        player.EnterCreationAsGuest();
        DesignLook(player);
        MoveEverySlider(player);
        TryJobs(player);
        BeRefused(player);
        SurviveALostFetch(player);
        WatchOpening(player);
        Recreate(player);
        TakePortrait(player);
    }

    /// <summary>
    /// Only the character screen, which is not built, leads to this; so the scene is loaded directly.
    /// </summary>
    [Journey("creation", Act = 2)]
    public static void BuyANewLook(Player player)
    {
        player.BootToTitle();
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();
        // Read before the purchase, so that the price can be checked as the difference afterwards.
        int diamonds = PlayerData.instance.DiamondAll;
        OrvantaSceneManager.instance.ShowLoadingUiAndLoadScene(
            SceneName.createcharacter, args: new CreateCharacterSceneArgs(true));
        player.WaitUntil(() => player.CanTap("btnCancelRecreate"), "the screen for an existing knight");
        Choose(player, "Random");
        player.OpenJobStep();
        // A copy of the look as chosen, kept to compare with the saved knight after the scene with
        // this preview has gone.
        KnightData look = player.WaitForPreview().KnightData.Clone();

        // The change is asked for once, though the button is tapped again while it is on its way.
        var sent = player.Network.WatchModes();
        player.TapAgainWhileOnItsWay("btnRecreateCharacter", MessageMode.U_CHANGE_USERDATA, answer: "confirmButton");

        player.WaitForHall();
        player.Expect(sent.Count(mode => mode == MessageMode.U_CHANGE_USERDATA) == 1, "one change sent");
        int price = OrvantaTable.Parameter.GetIntValue("CHANGE_APPEARANCE_PRICE");
        player.Expect(PlayerData.instance.Knight.EqualsWithoutJob(look));
        player.Expect(PlayerData.instance.DiamondAll == diamonds - price);
    }

    private static void DesignLook(Player player)
    {
        OrvantaAvatar avatar = player.WaitForPreview();
        player.Shot("skin");
        ExpectFramed(player);
        // Dragging 200 to the right must turn the figure clearly to one side; the same drag
        // backwards brings it round again, so that later views are framed from the front.
        player.Drag(new Vector2(880, 500), new Vector2(1080, 500));
        player.Expect(avatar.Node.Forward.X < -0.3f);
        player.Drag(new Vector2(1080, 500), new Vector2(880, 500));
        player.Tap("Fashion0");
        player.WaitForPreview();
        player.Shot("fashion");
        ExpectFramed(player);

        Choose(player, "SkinColor1", "TabHair", "HairStyle3", "HairColor1");
        player.Shot("hair");
        ExpectFramed(player);
        // This leaves the last style, 20, chosen, so style 3 is picked again below for the check
        // after the change of gender.
        FrameEveryHairStyle(player);
        Choose(player, "HairStyle3");
        Choose(player, "TabBrows", "EyeBrow4");
        // A chosen option cannot be tapped again, which is how these checks read the selection:
        // HairColor1 has moved the brows to colour 1, leaving colour 0 free.
        player.Expect(!player.CanTap("EyeBrowColor1") && player.CanTap("EyeBrowColor0"), "the brows follow the hair");
        player.Shot("brows");
        ExpectFramed(player);
        Choose(player, "TabMouth", "Mouth2");
        player.Shot("mouth");
        ExpectFramed(player);
        Choose(player, "TabEyes", "EyeColor3", "Eye18");
        // Eye18 has no colours, so the EyeColor3 picked just before is dropped and its row of
        // buttons gives way to a line of text.
        player.Expect(avatar.KnightData.EyeColor == EEyeColor.None && !player.CanTap("EyeColor1"));
        player.Expect(player.Sees(NoEyeColours), "a line in the place of the eye colours");
        player.Shot("eyes_colourless");
        Choose(player, "Eye3");
        // Going back to an eye with colours does not bring EyeColor3 back: the colour stays None,
        // and EyeColor0 is the button that cannot be tapped.
        player.Expect(avatar.KnightData.EyeColor == EEyeColor.None && !player.CanTap("EyeColor0"));
        player.Drag("sliderEyeParamScale", new Vector2(400, 0));
        player.Expect(avatar.KnightData.EyeScale > 1.2f);
        Choose(player, "EyeBack");
        // EyeBack undoes the tuning but keeps the eye itself, so the scale returns to 1 while Eye3
        // stays chosen.
        player.Expect(avatar.KnightData is { EyeScale: 1, Eye: EEye.G214 });
        player.Expect(!player.Sees(NoEyeColours), "the eye colours alone, without the line that stands for them");
        player.Shot("eyes");
        ExpectFramed(player);

        Choose(player, "TabHair", "Gender1");
        // The choices carry over to the other gender by their place in the list. Buttons count
        // from 0 and the values from 1, so SkinColor1 becomes Boy_02 and HairStyle3 becomes
        // Boy_04; the eye goes from G214 to B214.
        player.Expect(avatar.KnightData is
        {
            SkinColor: ESkinColor.Boy_02, HairStyle: EHairStyle.Boy_04, HairColor: EHairColor.B, Eye: EEye.B214,
            EyeBrow: EEyeBrow.B115, Mouth: EMouth.B313,
        });
        player.Shot("male");
        ExpectFramed(player);
        FrameEveryHairStyle(player);
        KnightData before = avatar.KnightData.Clone();
        Choose(player, "Random");
        player.Expect(!avatar.KnightData.EqualsWithoutJob(before) && avatar.KnightData.Gender == EGender.Male);
        // Random must also move the mark in the menu. The subtraction turns the style back into
        // its button number, Boy_04 giving 3, and that button, being chosen, cannot be tapped.
        player.Expect(!player.CanTap($"HairStyle{avatar.KnightData.HairStyle - EHairStyle.Boy_01}"));
    }

    private static void MoveEverySlider(Player player)
    {
        OrvantaAvatar avatar = player.WaitForPreview();
        // Lists offset, scale and rotation of each material layer on the figure. It is taken anew
        // at every call, so two lists that differ show that a slider moved something on the face
        // and not just its own handle.
        List<(Vector2, Vector2, float)> Placements() =>
        [
            .. from renderer in World.FindAll<Renderer>()
               where renderer.Node.IsWithin(avatar.Node)
               from layer in renderer.SharedMaterials
               select (layer.TextureOffset, layer.TextureScale, layer.GetFloat(MaterialProperty.Rotation)),
        ];

        // The mouth comes last because the reset button tapped after the loop belongs to its tab.
        foreach (var (tab, count) in ((string, int)[])[("TabBrows", 3), ("TabEyes", 3), ("TabMouth", 2)])
        {
            Choose(player, tab);
            player.Wait(1);
            var sliders = Sight.Find("Slider").Where(Sight.IsVisible).ToList();
            player.Expect(sliders.Count == count);
            foreach (Node slider in sliders)
            {
                var before = Placements();
                player.Drag(slider.Name, new Vector2(400, 0));
                player.Expect(!Placements().SequenceEqual(before), $"{slider.Name} to move the face");
            }

            player.Shot($"sliders_{tab}");
            ExpectFramed(player);
        }

        Choose(player, "MouthDefault");
        // Only the mouth is reset, and its scale and height must be back at 1 and 0 after both
        // sliders were dragged.
        player.Expect(avatar.KnightData is { MouthScale: 1, MouthUV.Y: 0 }, "Reset to undo the mouth's tuning");
    }

    private static void TryJobs(Player player)
    {
        player.OpenJobStep();
        player.Tap("btnReturn");
        player.Wait(1);
        player.Expect(!player.CanTap("TabSkin") && player.CanTap("TabHair"), "Back marks the first tab");
        player.OpenJobStep();
        // Skip(1) leaves out the lowest value of the enum. Since a chosen button cannot be tapped,
        // all of them being free means that none is marked.
        player.Expect(
            Enum.GetValues<EJob>().Skip(1).All(job => player.CanTap($"Job{(int)job}")),
            "no job to look chosen before one is pressed");
        player.Shot("job_unchosen");
        ExpectFramed(player);
        // Creating without a job must lead to a request to choose one, not to a knight.
        player.Tap("btnCreateCharacter");
        player.Dismiss("Tap the job");

        foreach (EJob job in Enum.GetValues<EJob>().Skip(1))
        {
            player.ChooseJob(job);
            OrvantaAvatar avatar = player.WaitForPreview();
            JobDemo demo = JobDemo.Of(job)!;
            // An id of 0 means that the hand is empty, so a job with one weapon gives one model
            // name and one with two gives both.
            var models = new[] { demo.RightHand, demo.LeftHand }
                .Where(id => id != 0)
                .Select(id => OrvantaTable.Item[id].tex_id);
            var held = avatar.Node.FindDeep("L4")!.Children.Concat(avatar.Node.FindDeep("L5")!.Children).ToList();
            // All is true for an empty list, so the count is checked first; otherwise a figure
            // with no weapon at all would pass.
            player.Expect(held.Count > 0 && held.All(weapon => models.Any(weapon.Name.StartsWith)));
            player.Expect(avatar.AnimatorBody!.GetInteger("battleState") == demo.EntryPose);
            player.Shot($"job_{job}");
            ExpectFramed(player);
        }

        Choose(player, "btnHelmet");
        player.TapAt(new Vector2(880, 500));
        Animator animator = player.WaitForPreview().AnimatorBody!;
        // The loop ended on the shaman, so its entry pose is the one the tap on the figure must
        // have changed.
        player.Expect(animator.GetInteger("battleState") != JobDemo.Of(EJob.shaman)!.EntryPose);
    }

    private static void BeRefused(Player player)
    {
        player.AllowErrors("含有非法字元", "DUPLICATE_USERNAME");
        // A name longer than the server takes cannot be typed: the field stops at that length.
        (string Name, string Hint)[] refusals = [("", "at least"), (" B", "at least"), ("System", "not allowed")];
        foreach (var (name, hint) in refusals)
        {
            player.SubmitName(name);
            player.WaitForText(hint);
            player.Tap("confirmButton");
        }

        player.SubmitName(TakenName);
        player.WaitForText("is taken");
        player.Shot("name_taken");
        // The earlier refusals were closed with their button; this one goes by the back key, and
        // the box must be gone before the next name is submitted.
        player.Press(Key.Escape);
        player.WaitUntilGone<MsgBox>();
    }

    private static void SurviveALostFetch(Player player)
    {
        player.AllowErrors("[RequestApi");
        // Requests ending in /team get a success status with a body that is not the expected data,
        // while the rest go through. The name is thus accepted and only the fetch after it fails,
        // which must bring the offer to retry.
        player.Network.Interceptor = (request, send) => request.RequestUri!.AbsolutePath.EndsWith("/team")
            ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>") })
            : send();
        player.SubmitName("Maren");
        player.WaitUntil(() => player.CanTap("resendBtn") && player.CanTap("restartBtn"), "the offer of a retry");
        // Taken away before the retry is tapped, or the second fetch would fail like the first.
        player.Network.Interceptor = null;
        player.Tap("resendBtn");
    }

    private static void WatchOpening(Player player)
    {
        VideoPlayer film = player.WaitFor<VideoPlayer>();
        player.Tap("SkipOpening");
        player.WaitForText("Skip the opening?");
        float pausedAt = film.Position;
        player.Wait(1);
        // The question must hold the film still: after a second of waiting its position has to be
        // exactly the same. Cancelling lets it run on, which the waits below depend on.
        player.Expect(film.Position == pausedAt);
        player.Tap("cancelButton");
        foreach (int second in (int[])[2, 6, 9, 11, 14, 17, 22])
        {
            player.WaitUntil(() => film.Position >= second, "the film to go on");
            // No settling time, as the film runs on and a delayed picture would show a later
            // moment than its name says.
            player.Shot($"opening_{second:00}", settleSeconds: 0);
        }

        player.Expect(PlayerData.instance.Knight is { Job: EJob.shaman, Gender: EGender.Male });
    }

    private static void Recreate(Player player)
    {
        // A value set just before the scene loads, so that the check below shows the screen leaves
        // the player's volume alone.
        OrvantaSettingsBase.BgmVolume = 0.8f;
        // Gives the client's own data exactly the price, so the offer is affordable and the sum in
        // the question further down can be read from the same field.
        PlayerData.instance.Diamond = OrvantaTable.Parameter.GetIntValue("CHANGE_APPEARANCE_PRICE");
        OrvantaSceneManager.instance.LoadScene(SceneName.createcharacter, new CreateCharacterSceneArgs(true));
        player.WaitUntil(() => player.CanTap("btnCancelRecreate"), "the screen for an existing knight");
        player.Expect(OrvantaSettingsBase.BgmVolume == 0.8f && !player.CanTap("Gender0"));
        player.Expect(player.WaitForPreview().KnightData.Equals(PlayerData.instance.Knight));
        player.Shot("recreate");
        ExpectFramed(player);

        Choose(player, "Random");
        player.OpenJobStep();
        player.Shot("recreate_job");
        ExpectFramed(player);
        // An existing knight may change its look but not its job, so the tap is answered with a
        // message.
        player.Tap("Job3");
        player.Dismiss("change");
        player.Tap("btnRecreateCharacter");
        player.WaitForText($"Change your look for {PlayerData.instance.Diamond} diamonds");
        player.Tap("cancelButton");
        (PlayerData.instance.Diamond, PlayerData.instance.DiamondFree) = (0, 0);
        // With both kinds of diamonds set to 0 the same button must now refuse instead of asking.
        player.Tap("btnRecreateCharacter");
        player.Dismiss("not have enough diamonds");
    }

    /// <summary>Only a run with a window has pixels to look at.</summary>
    private static void TakePortrait(Player player)
    {
        Texture? portrait = null;
        AvatarSnapshot.instance.GetOrCreateSnapshot(PlayerData.instance, picture => portrait = picture);
        player.WaitUntil(() => portrait is not null, "a portrait");
        // Pixels hold four bytes each, row after row, with alpha as the fourth: in a picture 256
        // wide, the point (128, 128) is pixel 32896 and its alpha is byte 131587.
        byte AlphaAt(int x, int y) => portrait!.Pixels[(((y * portrait.Width) + x) * 4) + 3];
        // The middle must be opaque and the corner clear, so the knight stands on a transparent
        // ground. Without a window the first test is true and no pixel is read.
        player.Expect(player.Window is null || (AlphaAt(128, 128), AlphaAt(0, 255)) == (255, 0));
    }

    /// <summary>The close view holds the tallest and the widest of the styles as it holds the rest.</summary>
    private static void FrameEveryHairStyle(Player player)
    {
        for (int style = 0; style <= 20; style++)
        {
            Choose(player, $"HairStyle{style}");
            ExpectFramed(player);
        }
    }

    private static void ExpectFramed(Player player)
    {
        // Faults returns texts, and they become the failure message, so a failed run names what
        // was out of view.
        var faults = CreationViews.Faults();
        player.Expect(faults.Count == 0, string.Join("; ", faults));
    }

    private static void Choose(Player player, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            player.Tap(button);
            // Waiting after each tap keeps the next tap, or the caller's reading of KnightData,
            // from meeting a figure that is still being rebuilt.
            player.WaitForPreview();
        }
    }
}
