/*
 * Drives screens, message boxes, overlays, the loading curtain and lockable buttons, and checks
 * what stays loaded, what the back key reaches, what is dimmed and when callbacks come. The tests
 * read shared state such as the list of loaded screens and Overlay.Top, so the order in which
 * screens open and close decides the results. Loads, motions and unloads take frames, so a test
 * steps with Pass or StepUntil before it reads their outcome.
 */
namespace Orvanta.Client.Tests;

public sealed class ScreenStackTests : ScreenTest
{
    [Fact]
    public void A_screen_is_listed_and_listens_until_it_is_unloaded()
    {
        var (first, second) = (Open<PlainScreen>("Plain"), Open<PlainScreen>("Plain"));
        int heard = 0;
        second.SubscribeEvent(EventID.SetSceneUI, _ => heard++);
        // Closing hides the screen but leaves it listed and subscribed, so the return click on the
        // first still reaches it and heard becomes 1.
        second.Close();
        first.OnClickReturn();
        Assert.Equal((first, second), (UICanvasBase.GetUI<PlainScreen>(), UICanvasBase.GetCurrentUI()));
        // The lookup wants the exact type: two loaded screens derive from the base class, yet
        // asking for the base finds none.
        Assert.Null(UICanvasBase.GetUI<UICanvasBase>());

        Run(second.StartCloseAndUnload());
        Pass(Frame);
        // The same click goes unheard after the unload, so heard ends at 1 and not 2.
        first.OnClickReturn();
        // A load that fails must not call back, nor leave an entry in the list.
        Run(UICanvasBase.Load<PlainScreen>("Missing", _ => Assert.Fail("Nothing was loaded.")));
        Assert.Equal([first], UICanvasBase.LoadedUIs());
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_screen_that_only_hid_is_opened_again_and_one_on_its_way_out_is_not()
    {
        PlainScreen? opened = null;
        void Show() => Run(UICanvasBase.LoadOrReuse<PlainScreen>("Plain", screen => (opened = screen).Open()));

        Show();
        var first = opened!;
        first.Close();
        Show();
        Assert.Same(first, opened);
        Assert.True(first.Node.Active);

        // Show runs before the frame that finishes the unload, while the first screen still
        // exists; reusing it would hand out a screen about to vanish.
        first.Unload();
        Show();
        Pass(Frame);
        Assert.NotSame(first, opened);
        Assert.Equal([opened!], UICanvasBase.LoadedUIs());
    }

    [Fact]
    public void The_back_key_spares_hidden_screens_and_main_views()
    {
        Node.Create("Town").Add<PlainScene>();
        // The first screen bears a main view's name, and the preloaded one opens last but is
        // hidden. The back key must pass over both and close the one between.
        var (main, shown) = (Open<PlainScreen>("UIMailBox"), Open<PlainScreen>("Plain"));
        var preloaded = Open<PlainScreen>("Plain");
        preloaded.Close();

        Root.ProcessBackBtn();
        StepUntil(() => shown.IsDestroyed);
        // With no screen left to close, the key asks whether to leave the game instead.
        Root.ProcessBackBtn();
        Assert.Contains("leave the game", AwaitMessage());
        Assert.True(main.IsAlive() && preloaded.IsAlive());

        Hits.Tap(Root.Node.FindDeep("confirmButton")!);
        Assert.True(App.HasQuit);
    }

    [Fact]
    public void Escape_leaves_a_text_field_before_it_closes_the_screen()
    {
        // The key is let go as well as pressed, so that the second call counts as a new press.
        static void PressEscape() => Array.ForEach([true, false], down =>
        {
            Input.SetKey(Key.Escape, down);
            Pass(3 * Frame);
        });

        Node.Create("Town").Add<PlainScene>();
        var screen = Open<PlainScreen>("Plain");
        Make("<Input/>").Require<InputField>().Focus();
        Pass(Frame);
        PressEscape();
        Assert.True(screen.IsAlive());
        PressEscape();
        Assert.False(screen.IsAlive());
    }

    [Theory]
    [InlineData(false, true, "yes")] // a notice whose button carries on: back does what the button does
    [InlineData(true, true, "no")] // a question: back declines it
    [InlineData(false, false, "")] // a plain notice just closes
    public void The_back_key_answers_a_box_as_its_only_or_its_cancel_button_would(
        bool showCancel, bool withAction, string heard)
    {
        Node.Create("Town").Add<PlainScene>();
        string answers = "";
        Root.ShowMsgBox(showCancel, "Bought.", withAction ? () => answers += "yes" : null, () => answers += "no");
        AwaitMessage();

        Root.ProcessBackBtn();
        // The second press comes before the box has gone, and must not answer again: "yesyes"
        // would fail.
        Root.ProcessBackBtn();
        StepUntil(() => UICanvasBase.GetUI<MsgBox>() is null);
        Assert.Equal(heard, answers);
    }

    [Fact]
    public void Only_the_overlay_on_top_dims_what_lies_beneath_it()
    {
        static bool Dims(Node overlay) => overlay.Find(Overlay.DimName)!.ActiveInHierarchy;

        var window = Open<BlurredScreen>("Blurred").Node;
        Node strip = Open<PlainScreen>("Strip").Node;
        // The strip opened last and is on top, so it dims while the window beneath stops.
        Assert.Equal((false, true), (Dims(window), Dims(strip)));
        Assert.False(strip.Find(Overlay.DimName)!.Require<Panel>().TakesTaps);
        Assert.True(window.Find(Overlay.DimName)!.Require<Panel>().TakesTaps);

        // Hiding the top overlay hands the dimming back to the one beneath, and showing it again
        // takes it away.
        strip.Active = false;
        Assert.True(Dims(window));
        strip.Active = true;
        Assert.Equal((false, true), (Dims(window), Dims(strip)));
        window.Active = false;
        strip.Destroy();
        // Neither a hidden overlay nor a destroyed one may remain as the top.
        Pass(Frame);
        Assert.Null(Overlay.Top);
    }

    [Fact]
    public void A_box_blurs_and_dims_the_whole_screen_beneath_it_wherever_it_stands()
    {
        static RawImage BackdropOf(Node box) => box.Find(Overlay.BackdropName)!.Require<RawImage>();
        // Corners are rounded to whole units, so that small layout fractions do not fail the
        // comparison with the canvas size.
        static (Vector2, Vector2) Area(Node box, string part)
        {
            var area = ((RectNode)box.Find(part)!).ScreenArea;
            return (Vector2.Round(area.Min), Vector2.Round(area.Max));
        }

        var window = Open<PlainScreen>("Window").Node;
        StepUntil(() => BackdropOf(window).Texture is not null);
        Assert.Equal(1, window.Require<Group>().Alpha);

        var screen = Open<PlainScreen>("Nested").Node;
        var inner = screen.FindDeep("Inner")!;
        inner.Active = true;
        StepUntil(() => BackdropOf(inner).Texture is not null);
        Pass(Frame);
        Assert.Same(inner.Require<Overlay>(), Overlay.Top);
        Assert.All([Overlay.BackdropName, Overlay.DimName, Overlay.BackdropTapsName],
            part => Assert.Equal((Vector2.Zero, Canvases.Size), Area(inner, part)));

        // The screen's own close button comes later in its tree, and still lies under the box's backdrop.
        var close = ((RectNode)screen.FindDeep("Close")!).ScreenArea.Center;
        Assert.True(Hits.Top(close)?.Node.IsWithin(inner));

        // Hiding the box lets go of its picture, so that a later showing does not start with a
        // stale one.
        inner.Active = false;
        Assert.Null(BackdropOf(inner).Texture);
    }

    [Fact]
    public void A_text_entry_blurs_and_dims_the_whole_screen_beneath_it()
    {
        Open<PlainScreen>("Window");
        // The window's own backdrop is awaited first, so the entry opens over a screen that has
        // finished appearing.
        StepUntil(() => Overlay.Top is { } window && window.Node.Find(Overlay.BackdropName)!.Require<RawImage>().Texture is not null);
        var entry = TextEntry.Open("Sir Tristan").Node;
        var backdrop = entry.Find(Overlay.BackdropName)!.Require<RawImage>();
        StepUntil(() => backdrop.Texture is not null);
        Assert.Equal(1, entry.Require<Group>().Alpha);
        Assert.Same(entry.Require<Overlay>(), Overlay.Top);
        Assert.Null(entry.Find("Veil"));
        Assert.All([Overlay.BackdropName, Overlay.DimName], part =>
        {
            var area = ((RectNode)entry.Find(part)!).ScreenArea;
            Assert.Equal((Vector2.Zero, Canvases.Size), (Vector2.Round(area.Min), Vector2.Round(area.Max)));
        });
    }

    [Fact]
    public void A_backdrop_is_redrawn_only_once_no_screen_shows_it()
    {
        // A blurred screen stays transparent until its backdrop is ready, and then becomes visible
        // and usable together.
        BlurredScreen OpenBlurred()
        {
            var screen = Open<BlurredScreen>("Blurred");
            Assert.Equal(0, screen.uiCanvasGroup.Alpha);
            StepUntil(() => screen.uiCanvasGroup is { Alpha: 1, Interactable: true });
            return screen;
        }

        var (below, above) = (OpenBlurred(), OpenBlurred());
        // The lower screen still shows its picture, so the upper one needs another; once that is
        // closed, its picture is free for the next screen.
        Assert.NotSame(below.Backdrop, above.Backdrop);
        above.Close();
        Assert.Same(above.Backdrop, OpenBlurred().Backdrop);
    }

    [Fact]
    public void Curtain_requests_play_in_turn_and_call_back_when_the_motion_is_over()
    {
        var calls = new List<string>();
        Root.SetLoadingUI(true, slide: true, () => calls.Add("up"));
        Root.SetLoadingUI(true, slide: false, () => calls.Add("again"));
        Root.SetLoadingUI(false, slide: false, () => calls.Add("down"));
        Pass(0.3f);
        // The request without a slide has no motion to wait for and calls back while the first
        // still slides. Hence "again" precedes "up", and the lowering waits its turn.
        Assert.Equal(["again"], calls);

        StepUntil(() => !Root.IsOpenLoading);
        Assert.Equal(["again", "up", "down"], calls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_network_box_works_without_tables_and_may_be_shown_again_by_its_own_button()
    {
        TableManager.instance.UnloadAllTable();
        Node box = Root.uiNetworkMsgBox.Node;
        // Runs inside the resend button's own click and shows the box again without a resend
        // action, so the restart button must take over. Hiding the box after the callback would
        // undo this.
        void FailAgain() => Root.ShowNetworkMsgBox("", null, () => { });
        Root.ShowNetworkMsgBox(1, EReturnCode.AUTH_SESSION_FAILED, FailAgain, null);
        Assert.Equal("Network Error\n(return AUTH_SESSION_FAILED)", box.FindDeep("textContent")!.Require<Label>().Text);

        Hits.Tap(box.FindDeep("resendBtn")!);
        Assert.True(box.FindDeep("restartBtn")!.ActiveInHierarchy);
        Assert.False(box.FindDeep("resendBtn")!.Active);
    }

    [Fact]
    public void A_pop_up_that_cannot_be_loaded_gives_the_input_back()
    {
        List<int> notices = [1, 2];
        // The queue takes notices out of the list it is given, so the caller's list runs empty
        // even though the windows fail to load. Input is blocked at once and must return at the
        // end, or the player would be stuck.
        UIQueueManager.instance.Show(notices);
        Assert.False(Input.UIEnabled);
        StepUntil(() => notices.Count == 0 && Input.UIEnabled);
    }

    [Fact]
    public void A_locked_button_names_its_quest_until_that_is_cleared()
    {
        ProgressLock.instance.Ids = new Dictionary<ProgressLockType, int> { [ProgressLockType.Smithy] = 7 };
        Node node = Make("""<Button script="OrvantaButton" use-lock="true" unlock-type="Smithy" sound=""/>""");
        var button = node.Require<OrvantaButton>();
        int clicks = 0;
        button.Click.AddListener(() => clicks++);
        Pass(Frame);

        Hits.Tap(node);
        Assert.Contains("The Old Mill", AwaitMessage());
        Assert.Equal((0, true), (clicks, button.Target!.Grey));

        PlayerData.instance.RecordData.QuestList.Add(7);
        // The button is told to look at its lock again after the quest is added; the next tap then
        // counts and the grey goes.
        button.UpdateLockState();
        Hits.Tap(node);
        Assert.Equal((1, false), (clicks, button.Target.Grey));
    }

    [Fact]
    public void A_model_button_decides_its_lock_once_the_quests_are_known()
    {
        ProgressLock.instance.Ids = new Dictionary<ProgressLockType, int> { [ProgressLockType.Smithy] = 7 };
        Node smithy = TemplateReader.Parse("""<ModelButton questLock="Smithy" soundId=""/>""").Instantiate();
        int clicks = 0;
        smithy.Require<ModelButton>().cbFunction.AddListener(() => clicks++);
        Pass(Frame);
        // This tap comes before the lock is decided and goes through, making clicks 1. After the
        // recheck the next tap brings the quest's message and clicks stays at 1.
        Hits.Tap(smithy);

        ModelButton.RecheckLockModelButtonInScene();
        Hits.Tap(smithy);
        Assert.Contains("The Old Mill", AwaitMessage());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_panel_that_is_content_with_the_last_picture_gets_it_unless_a_fresh_one_is_forced()
    {
        Texture? ShowPanel()
        {
            var image = Make("""<RawImage script="OrvantaBlur" Img="#" UseOldTexture="true"/>""").Require<RawImage>();
            StepUntil(() => image.Enabled);
            return image.Texture;
        }

        Texture? first = ShowPanel();
        Assert.Same(first, ShowPanel());
        OrvantaBlur.ForceBlur = true;
        Assert.NotSame(first, ShowPanel());
        // The force is spent by one fresh picture, so later panels can share again.
        Assert.False(OrvantaBlur.ForceBlur);
    }

    [Fact]
    public void Effect_requests_share_one_load_and_end_when_it_fails()
    {
        var loader = Node.Create("Effects").Add<ParticleLoader>();
        var delivered = new List<ParticleEmitter>();
        // Two ids are each asked for twice. One loads, giving its two requests an emitter each
        // from a single load, hence two deliveries and one "is ready" line; the other fails, and
        // its requests must still end.
        var requests = new[] { 1, 1, 2, 2 }.Select(id => Tasks.Run(loader.Load(id, delivered.Add))).ToList();
        StepUntil(() => requests.TrueForAll(request => !request.IsRunning));
        Assert.Equal(2, delivered.Count);
        Assert.Single(Logged, line => line.Contains("is ready"));
    }
}
