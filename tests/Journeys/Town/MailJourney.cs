using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Journeys;

/// <summary>
/// A new knight's letters, which wait in the lounge bar's mail box: the hub's mail button leads there from the square,
/// the owl on the box is awake for them, and one is claimed over a line that loses its reply.
/// </summary>
public static class MailJourney
{
    private const string LostReply = "The reply was lost";
    private const string Welcome = "Welcome, knight";
    private const string OwlsWord = "A word from the post owl";
    private const int WelcomeMoney = 1000;
    private const int WelcomeDiamonds = 50;
    private const string GiftCode = "FIRSTLIGHT";
    private const int GiftDiamonds = 100;

    private static PlayerData Me => PlayerData.instance;

    private static MailOwl Owl => World.Find<MailOwl>()!;

    private static MailStatus? StatusOf(string subject) => Me.MailList.Find(mail => mail.subject == subject)?.status;

    [Journey("mail")]
    public static void ReadAndClaimTheMail(Player player)
    {
        AllowLostReplies(player);
        player.StartInTown();
        PlayTheMail(player);
    }

    /// <summary>The claim over a lost reply writes these to the log.</summary>
    public static void AllowLostReplies(Player player) => player.AllowErrors(LostReply, "NETWORK_ERROR", "處理連線失敗");

    /// <summary>From the square, with the letters of a new knight unread; it ends in the square again.</summary>
    public static void PlayTheMail(Player player)
    {
        player.Expect(World.Find<MailOwl>() is null, "no mail box in the square");
        player.Expect(Sight.Find("MainUI/_mailBoxHint").Any(static node => node.ActiveInHierarchy), "the hub's hint");

        OpenTheBox(player, firstTime: true);
        player.Expect(!Owl.IsAsleep, "the owl awake for the new letters");
        ReadTheOwlsWord(player);
        var (money, diamonds) = (Me.Money, Me.DiamondFree);
        ClaimOverALostReply(player);
        player.Expect((Me.Money, Me.DiamondFree) == (money + WelcomeMoney, diamonds + WelcomeDiamonds), "paid once");
        player.WaitUntil(() => Owl.IsAsleep, "the owl to sleep with every letter read");
        CloseTheBox(player);
        player.Shot("owl-asleep", settleSeconds: 1.5f);

        SignInAgain(player);
        player.Expect((Me.Money, Me.DiamondFree) == (money + WelcomeMoney, diamonds + WelcomeDiamonds), "kept");
        player.Expect(Me.MailList.TrueForAll(static mail => mail.status == MailStatus.Read));
        OpenTheBox(player, firstTime: false);
        player.Expect(Owl.IsAsleep, "the owl asleep with nothing unread");
        player.Expect(!player.CanTap("_getRewardBtn") && !player.CanTap("_getAllRewardButton"), "nothing to claim");
        DeleteTheReadLetters(player);
        ClaimAGiftWithTheRest(player);
        BarMailJourney.LeaveByTheDoor(player);
        TownJourney.TakeABlessing(player);
    }

    /// <summary>From the square the hub's button leads into the town's bar, where the camera turns to the box.</summary>
    private static void OpenTheBox(Player player, bool firstTime)
    {
        bool inTown = World.Find<TownScene>() is not null;
        player.Tap("MainUI/btnMail");
        player.WaitFor<UIMailBox>();
        player.Expect(!inTown || OrvantaSceneManager.instance.CurrentSceneName == "s022", "the first town's bar");
        if (firstTime)
        {
            player.WaitFor<UIHint>();
            player.Expect(
                OrvantaCamera.instance.MoveTween is not { IsPlaying: true }, "the mail's help only once the camera is there");
            player.Shot("mail-help", settleSeconds: 1);
            player.Tap("UIHint/Close");
        }

        player.WaitForText(Welcome);
        player.Wait(1);
    }

    /// <summary>A letter with nothing to claim turns read when opened; one with a reward only shows its text.</summary>
    private static void ReadTheOwlsWord(Player player)
    {
        ExpectGiftsClearOfTheirClaims(player);
        player.Shot("mailbox", settleSeconds: 1);
        player.TapText(Welcome);
        player.WaitForText("quartermaster");
        player.Expect(StatusOf(Welcome) == MailStatus.Unread);
        player.Wait(0.5f);
        ExpectTheLetterAsItIs(player);

        player.TapText(OwlsWord);
        player.WaitForText("After that, I eat them");
        player.WaitUntil(() => StatusOf(OwlsWord) == MailStatus.Read, "the owl's word to be read");
        player.Expect(!Owl.IsAsleep, "the owl awake while a reward waits");
        player.Wait(0.5f);
        ExpectTheLetterAsItIs(player);
        player.Shot("mail-read", settleSeconds: 1);
    }

    /// <summary>
    /// A letter's sheet is as long as the letter and stands in the middle of the reader's side: its words read from
    /// their top, under the sheet's head, and the seal at its foot follows their last line with no bare room between.
    /// A letter too long for the side takes the whole of it, and scrolls.
    /// </summary>
    internal static void ExpectTheLetterAsItIs(Player player)
    {
        var reader = World.FindAll<UIMailContent>().Single(static reader => reader.Node.ActiveInHierarchy);
        var mail = reader.Current!.Mail;
        var sheet = (RectNode)reader.Node;
        Rect area = sheet.ScreenArea, side = ((RectNode)sheet.Parent!).ScreenArea;
        float scale = area.Height / sheet.Height;
        float above = (side.Max.Y - area.Max.Y) / scale, below = (area.Y - side.Y) / scale;
        player.Expect(Math.Abs(above - below) <= 2, $"{mail.subject}: the sheet in its side's middle, not {above:0} under its top and {below:0} over its foot");
        const float UnderTheHead = 88;
        var words = reader.Node.FindDeep("Text")!.Require<Label>();
        player.ExpectWordsFromTheTop(words, sheet, UnderTheHead, mail.subject);
        const float Gap = 20;
        var foot = ((RectNode)reader.Node.FindDeep("Foot")!).ScreenArea;
        float bare = (words.ScreenTextArea.Y - foot.Max.Y) / scale;
        player.Expect(Sight.IsVisible(reader.Node.FindDeep("Foot")!) && bare <= Gap + 8,
            $"{mail.subject}: the seal under the last line, not {bare:0} below it");
        var choose = Sight.Find("UIMailBox/ChoiceWell").First().GetAllInChildren<Graphic>();
        player.Expect(choose.TrueForAll(static part => !part.Enabled || !Sight.IsVisible(part.Node)),
            $"{mail.subject}: no word to choose a letter beside it");
    }

    /// <summary>A gift's count stands beside its Claim button, not on it.</summary>
    internal static void ExpectGiftsClearOfTheirClaims(Player player)
    {
        var rows = World.FindAll<UIMail>()
            .Where(static row => row.Node.ActiveInHierarchy && row.HasReward && row.Mail.status == MailStatus.Unread).ToList();
        player.Expect(rows.Count > 0, "letters with gifts");
        foreach (var row in rows)
        {
            var amount = row.Node.FindDeep("_itemAmount")!.Require<Label>().ScreenTextArea;
            var claim = ((RectNode)row.Node.FindDeep("_getRewardBtn")!).ScreenArea;
            player.Expect(amount.Max.X < claim.X, $"the gift's count {claim.X - amount.Max.X:0} clear of its Claim button");
        }
    }

    private static void ClaimOverALostReply(Player player)
    {
        bool lost = false;
        player.Network.Interceptor = async (request, send) =>
        {
            bool isClaim = request.Content is { } form
                && (await form.ReadAsStringAsync()).Split('&').Contains($"id={MessageMode.U_UPDATE_MESSAGE}");
            if (!isClaim || lost)
            {
                return await send();
            }

            await send();
            lost = true;
            throw new HttpRequestException(LostReply);
        };
        player.Tap("_getRewardBtn");
        player.Tap("resendBtn");
        player.WaitFor<RewardTipUI>();
        player.Shot("mail-claimed", settleSeconds: 0.8f);
        player.WaitUntilGone<RewardTipUI>();
        player.Network.Interceptor = null;
        player.Expect(lost && !player.CanTap("_getRewardBtn"));
        ExpectTheLetterAsItIs(player);
    }

    /// <summary>Back in the bar, the mark over the owl says what the owl does.</summary>
    private static void CloseTheBox(Player player)
    {
        player.Tap("UIMailBox/Close");
        player.WaitUntil(() => player.CanTap("Exit"), "the bar");
        player.Expect(PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Mailbox) == !Owl.IsAsleep, "the owl's mark");
    }

    private static void SignInAgain(Player player)
    {
        OrvantaLoginManager.instance.ProcessReLogin();
        player.WaitForText("A new day");
        player.Tap("confirmButton");
        player.WaitForTitle();
        player.SignIn();
        player.DismissPopUps();
        player.WaitUntil(() => World.Find<TownScene>() is not null, "the square");
    }

    /// <summary>A letter that comes while the knight is in the bar wakes the owl, and "Claim all" takes it.</summary>
    private static void ClaimAGiftWithTheRest(Player player)
    {
        player.Request<UCdkey, DCdkey>(OrvantaMessageMgr.RequestCdkey, new() { Serial_Number = GiftCode });
        // The bar asks for its mail again, as it does after a purchase that may have sent some.
        EventManager.Send(EventID.UpdateLoungeBarSceneMail);
        player.WaitUntil(() => !Owl.IsAsleep, "the owl to wake for the gift");
        int diamonds = Me.DiamondFree;
        player.Tap("MainUI/btnMail");
        player.Tap("_getAllRewardButton");
        player.Tap("confirmButton");
        player.WaitFor<RewardTipUI>();
        player.WaitUntilGone<RewardTipUI>();
        player.Expect(Me.DiamondFree == diamonds + GiftDiamonds, "the gift paid once");
        player.Expect(Owl.IsAsleep && !player.CanTap("_getAllRewardButton"));
        CloseTheBox(player);
    }

    /// <summary>
    /// One read letter deleted by its own button, tapped again while the deletion is on its way, then the rest at once.
    /// </summary>
    private static void DeleteTheReadLetters(Player player)
    {
        player.TapTwiceWhileOnItsWay("_deleteBtn", MessageMode.U_UPDATE_MESSAGE, "deletion for a letter");

        player.Tap("_deleteAllMailButton");
        player.Tap("confirmButton");
        player.WaitForText("No letters today");
        player.Shot("mail-empty", settleSeconds: 1);
        player.ExpectEmptyListAcross("UIMailBox/Letters", "mail box");
        CloseTheBox(player);
    }
}
