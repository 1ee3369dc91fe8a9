namespace Orvanta.Harness;

/// <summary>The short way into the town, for journeys that are not about making a knight.</summary>
public static class TownSteps
{
    /// <summary>
    /// Starts the game with a knight made beforehand, and ends in the square with nothing but the hub open.
    /// </summary>
    public static void StartInTown(this Player player, string name = "Maren", EJob job = EJob.warrior)
    {
        player.BootToTitle();
        player.RegisterKnight(name, job);
        Prefs.SetInt(GuideUI.IntroGuideKey, 1);
        player.SignIn();
        player.DismissPopUps();
    }

    /// <summary>Gives this device an account with a new knight, straight over the wire.</summary>
    public static void RegisterKnight(this Player player, string name = "Maren", EJob job = EJob.warrior)
    {
        using var client = new WireClient(player.ServerAddress);
        client.ExchangeKey().GetAwaiter().GetResult();
        Send(MessageMode.UCREATE, CommonFunc.GetIntGuidString());
        Send(
            MessageMode.U_CREATE_USER, name, (int)job, Orvanta.Client.Foundation.Json.Write(new KnightData { Job = job }));
        Send(MessageMode.U_UPDATE_SEEN_RULE);

        void Send(int mode, params object[] parameters) =>
            player.Expect(
                client.Send(mode, parameters).GetAwaiter().GetResult().Code == 0, $"request {mode} to succeed");
    }

    /// <summary>From the title screen of a device that has a knight, until the hub is up.</summary>
    public static void SignIn(this Player player)
    {
        // The title takes no click until its logo has burst in.
        player.Wait(1.5f);
        player.Tap("ClickBtn");
        player.WaitFor<MainUI>();
    }

    /// <summary>Starts the game again on a device that has a knight, and ends in the hub with the greetings closed.</summary>
    public static void ComeBack(this Player player)
    {
        player.BootToTitle();
        player.SignIn();
        player.DismissPopUps();
    }

    /// <summary>Closes the event list, the offers and the notices that greet an arrival.</summary>
    public static void DismissPopUps(this Player player)
    {
        const string Hub = "MainUI/btnStory";
        string[] popUps = [Hub, "UIEvent/Close", "TimelimitProductUI/Close", "FullScreenInfoUI/Backdrop"];
        string? Next() => Array.Find(popUps, player.CanTap);
        for (player.Wait(2); Next() != Hub; player.Wait(2))
        {
            player.WaitUntil(() => Next() is not null, "the hub or a pop-up");
            if (Next() is { } control and not Hub)
            {
                player.Tap(control);
            }
        }
    }

    /// <summary>Follows the introduction to its end, which is the tap on the story map's first stage.</summary>
    public static void FollowIntroduction(this Player player)
    {
        foreach (string hole in (string[])["Intro1_hole", "Intro2_hole"])
        {
            player.ReadGuideLines(hole);
            player.Tap(hole);
        }

        player.WaitUntilGone<GuideUI>();
    }

    /// <summary>Taps through the guide's lines until a hole opens.</summary>
    public static void ReadGuideLines(this Player player, string hole)
    {
        while (true)
        {
            player.WaitUntil(() => player.CanTap(hole) || player.CanTap("GuideUI/touchBtn"), $"a line or {hole}");
            if (player.CanTap(hole))
            {
                return;
            }

            player.Tap("GuideUI/touchBtn");
        }
    }
}
