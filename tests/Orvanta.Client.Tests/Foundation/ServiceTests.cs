/*
 * Checks separate services of the client, from events, blur and the town camera to pooling,
 * settings, local files and reminders. The tests share no state of their own and, unlike the
 * suites that build content, set up only the nodes or table rows they need. Several read a
 * callback's result without stepping a frame, which requires the answer to come during the call
 * itself.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public class ServiceTests : FoundationTest
{
    [Fact]
    public void ASendReachesTheCallbacksThatWereRegisteredWhenItBegan()
    {
        List<string> calls = [];
        void Later(object[] args) => calls.Add("later");
        // Registered first, so it removes Later before Later's turn. The send under way still
        // reaches Later, and the second send reaches nobody.
        void Remover(object[] args)
        {
            EventManager.UnRegisterEvent(EventID.Test, Later);
            EventManager.UnRegisterEvent(EventID.Test, Remover);
        }

        EventManager.RegisterEvent(EventID.Test, Remover);
        EventManager.RegisterEvent(EventID.Test, Later);
        EventManager.Send(EventID.Test);
        EventManager.Send(EventID.Test);
        Assert.Equal(["later"], calls);
    }

    [Fact]
    public void EveryBlurRequestGetsAPictureOfTheScene()
    {
        Node node = Node.Create("camera");
        Camera camera = node.Add<Camera>();
        node.Add<OrvantaBlurCamera>();
        Node.Create("interface").Add<OrvantaBlurUICamera>();
        List<(object Sender, bool SawScene)> replies = [];
        // Notes the request's number and whether the camera was drawing anything at the moment of
        // the reply.
        void Hear(object[] args) => replies.Add((args[0], camera.CullingMask != 0));
        EventManager.RegisterEvent(EventID.UpdateBlurTexture, Hear);
        EventManager.RegisterEvent(EventID.UpdateBlurUITexture, Hear);

        // Four requests come before any frame, two for each camera. None may be dropped in favour
        // of a later one.
        EventManager.Send(EventID.SetBlurCamera, 1);
        EventManager.Send(EventID.SetBlurCamera, 2);
        EventManager.Send(EventID.SetBlurUICamera, 3);
        EventManager.Send(EventID.SetBlurUICamera, 4);
        Pass(1);
        // Once the picture is taken, the scene camera draws nothing and takes no taps.
        Assert.Equal((0, false), (camera.CullingMask, camera.TakesTaps));
        // The camera is blank by now, so it must draw the scene again for this picture.
        EventManager.Send(EventID.SetBlurCamera, 5);
        Pass(1);
        // Zero ends the blur and gives the camera its taps back. It gets no reply.
        EventManager.Send(EventID.SetBlurCamera, 0);
        // Answered within the call, since the listeners are removed before another frame runs. The
        // reply carries -1.
        EventManager.Send(EventID.SetBlurUICamera, OrvantaBlurUICamera.ReuseLast);
        EventManager.UnRegisterEvent(EventID.UpdateBlurTexture, Hear);
        EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, Hear);

        Assert.Equal([(1, true), (2, true), (3, true), (4, true), (5, true), (-1, true)], replies);
        Assert.True(camera.TakesTaps);
    }

    [Fact]
    public void TheTownCameraFliesToAnAnchorAndALaterMoveReplacesTheRunningOne()
    {
        Node shop = Node.Create("shop"), eye = Node.Create("eye");
        (shop.Position, eye.Position) = (new Vector3(10, 0, 0), new Vector3(0, 5, 0));
        eye.Add<Camera>();
        OrvantaCamera camera = eye.Add<OrvantaCamera>();
        camera.ZoomIn(shop);
        Pass(2);
        Assert.Equal(shop.Position, eye.Position);

        camera.ZoomIn(Vector3.Zero, Vector3.UnitX);
        Pass(0.2f);
        // The move begun 0.2 seconds earlier is still running, and ZoomOut must put its own tween
        // in its place.
        Assert.Same(camera.ZoomOut(), camera.MoveTween);
        Pass(2);
        // The camera returns to where it stood before the first zoom, and a finished move leaves
        // no tween behind.
        Assert.Equal((new Vector3(0, 5, 0), null), (eye.Position, camera.MoveTween));
    }

    /// <summary>
    /// Group 101 holds quests 31 and 32 in the table. A record of 17 resumes at 18 for that group,
    /// but at 17 itself for group 104, which has no rows here. A record of -1 means starting at the
    /// group's first quest, 31.
    /// </summary>
    [Theory]
    [InlineData(104, 17, 17)]
    [InlineData(101, 17, 18)]
    [InlineData(101, -1, 31)]
    public void AnUnfinishedChallengeResumesAtTheRightQuest(int group, int recorded, int resumed)
    {
        TableManager.instance.Add(Table.Parse<Entity_Quest>([new("", "id,group\n30,100\n31,101\n32,101")]));
        Assert.Equal(resumed, ChallengeResume.QuestToStart(new() { [100] = 1, [group] = recorded }));
    }

    /// <summary>
    /// Chapters 1 and 2 are stored as downloaded, so quest 21 is voiced. Quest 32 is inside chapter
    /// 3, which is not, and 99 belongs to no chapter. Quest 31 would open chapter 3, the case where
    /// the player is asked.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(32, false)]
    [InlineData(99, false)]
    public void VoiceIsDecidedWithoutAskingExceptAtTheStartOfANewChapter(int questId, bool isVoiced)
    {
        TableManager.instance.Add(
            Table.Parse<Entity_MainStory>([new("", "id,quest_id_01,quest_id_02\n2,21,22\n3,31,32")]));
        Prefs.SetString(DialogAudioManager.PREFS_DOWNLOADED_MAINSTORY_SOUND, "[1,2]");
        bool? answer = null;
        Tasks.Run(DialogAudioManager.instance.StartCheckMainStoryDialog(questId, result => answer = result));
        // No frame has been stepped, so the answer must come before the routine first waits.
        Assert.Equal(isVoiced, answer);
    }

    [Fact]
    public void APoolReusesCopiesAndSurvivesTheDestructionOfAnIdleOne()
    {
        Node template = new() { Name = "spark" }, parent = Node.Create("overlay");
        Node first = PoolManager.DoInstantiate<Node>(template, parent)!;
        PoolManager.DoDestroy(first);
        // Returning a copy twice must store it only once, or the two requests below would share
        // one node.
        PoolManager.DoDestroy(first);
        Assert.Same(first, PoolManager.DoInstantiate<Node>(template, parent));
        Assert.NotSame(first, PoolManager.DoInstantiate<Node>(template, parent));

        PoolManager.DoDestroy(first);
        first.DestroyNow();
        // The pool finds the destroyed copy, answers null once with an error, and then recovers on
        // the next request.
        Assert.Null(PoolManager.DoInstantiate<Node>(template, parent));
        Assert.Contains("not Avalible", Assert.Single(Errors));
        Assert.True(PoolManager.DoInstantiate<Node>(template, parent)?.ActiveInHierarchy);
    }

    [Fact]
    public void AFirstStartRunsAtTheQualityThatTheSettingsShow()
    {
        // Starts from another quality, so that High can only come from the setup.
        Graphics.Quality = RenderQuality.Low;
        OrvantaSettingsBase.SetupQualityLevel();
        Assert.Equal(OrvantaSettingsBase.OrvantaQuality.High, OrvantaSettingsBase.QualityLevel);
        Assert.Equal(RenderQuality.High, Graphics.Quality);
    }

    /// <summary>
    /// Two hundred draws make it practically certain that each possible index turns up. A weight of
    /// 0.9 counts as none here, and weights that are all zero still give index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, new[] { 0, 1 })]
    [InlineData(new[] { 0.9f, 0f, 3f }, new[] { 2 })]
    [InlineData(new[] { 0f, 0f }, new[] { 0 })]
    public void AWeightedPickCanGiveEveryIndexWithWeightAndNoOther(float[] weights, int[] possible) => Assert.Equal(
        possible,
        Enumerable.Range(0, 200).SelectMany(_ => OrvantaUtility.GetRandomListByWeights(weights, 1)).Distinct().Order());

    [Fact]
    public void ALocalTextFileHasAFixedLayoutAndADamagedOneReadsAsNothing()
    {
        OrvantaUtility.IOSaveFile("abc", "book");
        byte[] bytes = Files.ReadBytes("book")!;
        Assert.Equal("0001000000FFFFFFFF01000000000000000601000000036162630B", Convert.ToHexString(bytes));

        // Cuts off the last two bytes, which must give null and not an exception or part of the
        // text.
        Files.WriteBytes("book", bytes[..^2]);
        Assert.Null(OrvantaUtility.IOReadFile("book"));

        // In UTF-8 this text takes 300 bytes, too many for a length held in a single byte.
        OrvantaUtility.IOSaveFile(new string('騎', 100), "book");
        Assert.Equal(new string('騎', 100), OrvantaUtility.IOReadFile("book"));
    }

    [Fact]
    public void AnAdvertThatIsNotReadyAnswersNo()
    {
        bool? watched = null;
        MaioManager.instance.ShowAd(result => watched = result);
        // Passes only if the callback has already run, because a null would fail too.
        Assert.False(watched);
    }

    [Fact]
    public void EachLoginReplacesTheDailyReminder()
    {
        DateTimeOffset halfPastEleven = new(2025, 3, 4, 11, 30, 0, TimeSpan.Zero);
        GameLoop.Start(new Host { DataFolder = DataFolder, Clock = () => halfPastEleven, TimeZone = TimeZoneInfo.Utc });
        OrvantaNotification.instance.SendNotificationByHour(12, "Orvanta", "first", repeat: true);
        OrvantaNotification.instance.SendNotificationByHour(12, "Orvanta", "second", repeat: true);
        // Noon is 1800 seconds after the fixed 11:30. One second before it nothing may show, and
        // one second after it only the second text may.
        GameLoop.Step(1799);
        Assert.DoesNotContain(Logged, line => line.StartsWith("Local notification"));
        GameLoop.Step(2);
        Assert.EndsWith("second", Assert.Single(Logged, line => line.StartsWith("Local notification")));
    }
}
