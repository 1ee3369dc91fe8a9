/*
 * Changes the settings in the first act and, after a restart, checks in the second that they held,
 * then deletes the account and makes a new knight. Both acts share the lists of switch buttons and
 * sliders, so what was changed is also what is checked. The second act relies as well on the
 * account link made by LinkTheAccount.
 */
using static Orvanta.Client.Foundation.OrvantaSettingsBase;

namespace Orvanta.Journeys;

/// <summary>Every setting is changed and survives a restart; then the account goes, and takes them with it.</summary>
public static class SettingsJourney
{
    private const int ReportAddressMessage = 100000;

    /// <summary>
    /// Once tapped, a button of this list can no longer be tapped, which is how the second act
    /// recognises the state that was left.
    /// </summary>
    private static readonly string[] Changes = ["qualityOff", "vibrationOff", "lockCameraOn", "searchOff"];
    private static readonly string[] Sliders = ["sliderVolumeBgm", "sliderVolumeSoundFx", "sliderVolumeSoundFxDialog"];

    [Journey("settings")]
    public static void Change(Player player)
    {
        player.StartInTown();
        player.Tap("MainUI/btnSettings");
        player.Shot("settings", 1);
        player.Expect(!player.CanTap("layoutSmallBtn"), "the chat button to be covered");
        // Runs first, while search is still on: it taps the same button that the changes below tap
        // for good.
        BeRefusedTheSearchFlag(player);
        Array.ForEach(Changes, button => player.Tap(button));
        Array.ForEach(Sliders, slider => player.Drag(slider, new Vector2(-160, 0)));
        FollowLinks(player);
        LinkTheAccount(player);
        player.Tap("SettingsUI/Close");
        player.WaitUntil(() => player.CanTap("MainUI/btnStory"), "the hub");
    }

    [Journey("settings", Act = 2)]
    public static void FindThemKeptAndStartAfresh(Player player)
    {
        player.ComeBack();
        player.Tap("MainUI/btnSettings");
        player.Shot("settings-kept", 1);
        player.Expect(player.CanTap("qualityOn") && !Changes.Any(player.CanTap), "the switches as they were left");
        // The first act dragged each slider 160 to the left, and the value must have come to rest
        // strictly between 0.1 and 0.4.
        player.Expect(Sliders.All(slider => Sight.Find(slider).Single().Require<Slider>().Value is > 0.1f and < 0.4f));
        player.Expect(PlayerData.instance.AccountBindData.google);

        string deleted = PlayerData.instance.Uid;
        player.TapText("Account");
        player.TapText("Delete account");
        player.Shot("delete");
        player.Expect(!player.CanTap("SettingsUI/confirmBtn"));
        player.Tap("SettingsUI/checkToggle");
        player.TapText("Delete");
        player.WaitForTitle();
        // Deletion resets the device's settings too: volume at 0.8, camera unlocked, and the
        // introduction guide's key at 0.
        player.Expect(BgmVolume == 0.8f && !LockCamera && Prefs.GetInt(GuideUI.IntroGuideKey) == 0);

        // The name is free again, and nothing of the old knight is left in the new one.
        player.CreateKnight("Maren", EJob.mage);
        player.SkipScene();
        player.WaitForTeamSelection();
        player.Expect(PlayerData.instance is { Knight.Job: EJob.mage, Search: true, AccountBindData.google: false });
        player.Expect(PlayerData.instance.Uid != deleted);
    }

    private static void BeRefusedTheSearchFlag(Player player)
    {
        player.AllowErrors("RETURN_FAIL");
        player.WithRefusal(MessageMode.U_UPDATE_SEARCH, EReturnCode.RETURN_FAIL, () =>
        {
            player.Tap("searchOff");
            player.Wait(1);
        });
        // The refused change must be undone in both places: the data still says on, and the off
        // button can be tapped again.
        player.Expect(PlayerData.instance.Search && player.CanTap("searchOff"), "the switch to go back");
    }

    private static void FollowLinks(Player player)
    {
        var messages = OrvantaTable.Message.dicParam;
        player.Tap("bugReportBtn");
        // The table entry is replaced in memory, so the second tap on the button meets a file
        // address instead.
        messages[ReportAddressMessage] = messages[ReportAddressMessage] with { message = "file:///bin/sh" };
        player.Tap("bugReportBtn");
        player.TapText("About");
        player.Shot("about");
        player.TapText("Videos");
        // Three taps, but two links opened: the report address and the video page, with the file
        // address leaving no entry.
        player.Expect(player.OpenedLinks is [{ Scheme: "https" }, { AbsoluteUri: UrlDefine.Youtube }]);
        player.TapText("Credits");
        player.Shot("credits");
        player.TapText("OK");
    }

    private static void LinkTheAccount(Player player)
    {
        player.TapText("Account");
        player.TapText("Copy");
        player.Expect(App.Clipboard == PlayerData.instance.Uiid);
        player.TapText("Terms");
        player.Shot("terms");
        player.TapText("OK");
        player.Tap("googleSignInBtn");
        player.Tap("confirmButton");
        player.TapText("Sign in");
        // The other sign-in button must still be there, so that the missing one means a finished
        // link and not a closed page.
        player.WaitUntil(() => player.CanTap("fbSignInBtn") && !player.CanTap("googleSignInBtn"), "the link");
        player.Shot("account");
    }
}
