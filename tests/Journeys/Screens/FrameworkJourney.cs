/*
 * Walks from the first launch to the title and there tries what the UI root lays over a screen:
 * message boxes, loading curtain, connecting notice and the question raised by the back key.
 * ReachTheTitle runs the checks in sequence; StackBoxes, AskTwiceInOneFrame and ShowCurtain close
 * what they opened, so the next check starts from a bare title. RestartIntoMaintenance comes last,
 * because it leaves the title for the maintenance screen.
 */
using Orvanta.Client.Network;

namespace Orvanta.Journeys;

/// <summary>From an empty profile to the title, then the root's boxes, back key and curtain over it.</summary>
public static class FrameworkJourney
{
    private static OrvantaUIRoot Root => OrvantaUIRoot.instance;

    [Journey("framework")]
    public static void ReachTheTitle(Player player)
    {
        player.Launch();
        player.Shot("logo", settleSeconds: 1f);
        player.WaitFor<NetworkMsgBox>();
        player.Shot("download-prompt");
        player.Tap("resendBtn");
        player.Shot("download");
        player.WaitForTitle();
        player.Shot("title", settleSeconds: 1.5f);

        StackBoxes(player);
        AskTwiceInOneFrame(player);
        ShowCurtain(player);

        Root.SetConnectingUI(true);
        player.WaitForText("Connecting");
        player.Shot("connecting");
        player.Expect(!player.CanTap("ClickBtn"));
        Root.SetConnectingUI(false);

        player.Press(Key.Escape);
        player.WaitForText("leave the game");
        player.Tap("cancelButton");
        player.WaitUntilGone<MsgBox>();
        player.Expect(!App.HasQuit && player.Visible<UIEntrance>() is not null);

        RestartIntoMaintenance(player);
    }

    private static void RestartIntoMaintenance(Player player)
    {
        // Held from before the return, because Root reads the current instance anew; the check at
        // the end then shows that the restart made neither a second root nor a new one.
        OrvantaUIRoot root = Root;
        player.Server.Maintenance = true;
        OrvantaMessageMgr.ReturnToTitle();
        player.WaitFor<MsgBox>();
        player.Shot("maintenance-notice");
        player.Tap("confirmButton");
        player.WaitFor<UIMaintenance>();
        player.Shot("maintenance");
        player.Expect(World.FindAll<OrvantaUIRoot>().Single() == root);
    }

    private static void StackBoxes(Player player)
    {
        var answers = new List<string>();
        Root.ShowMsgBox(true, "Sell the Dawnbreaker +2 for 1,200 gold?\n圓桌騎士", () => answers.Add("sell"));
        player.WaitForText("Dawnbreaker");
        player.Shot("message-box");
        Root.ShowMsgBox(false, "Your bag is full.", () => answers.Add("full"), () => answers.Add("cancel"));
        player.WaitForText("bag is full");
        player.Shot("second-box");

        player.Press(Key.Escape);
        player.Shot("first-box-again");
        player.Tap("confirmButton");
        player.WaitUntilGone<MsgBox>();
        // Escape closed the upper box through its first callback, hence "full" and not "cancel";
        // the lower box came back and was answered second.
        player.Expect(answers is ["full", "sell"]);
    }

    private static void AskTwiceInOneFrame(Player player)
    {
        int answered = 0;
        // Both boxes are requested before any wait, so the second must not replace the first; two
        // confirmations have to give a count of 2.
        Root.ShowMsgBox(false, "One", () => answered++);
        Root.ShowMsgBox(false, "Two", () => answered++);
        player.Tap("confirmButton");
        player.Tap("confirmButton");
        player.WaitUntilGone<MsgBox>();
        player.Expect(answered == 2);
    }

    private static void ShowCurtain(Player player)
    {
        Root.SetLoadingUI(true, slide: true);
        player.Shot("curtain-sliding", settleSeconds: 0.1f);
        player.Shot("curtain", settleSeconds: 1);
        // Reads the label anew at each call; Single throws unless exactly one node of that name is
        // found.
        string Tip() => Sight.Find("ContentText").Single().Require<Label>().Text;
        string first = Tip();
        player.Tap("LoadingInput");
        player.WaitUntil(() => Tip() != first, "another tip");
        player.Shot("curtain-tapped", settleSeconds: 0.15f);
        Root.SetLoadingUI(false, slide: true);
        player.WaitUntil(() => !Root.IsOpenLoading, "the curtain to go down");
    }
}
