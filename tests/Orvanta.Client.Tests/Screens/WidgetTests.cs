/*
 * Exercises the shared widgets one by one: toggle group, tweener, bars, reward list, row pool and
 * safe area. Each test builds its widget from a few lines of XML under a bare Screen with Make,
 * drives it through taps or calls, and lets time run with Pass before it reads the result.
 */
namespace Orvanta.Client.Tests;

public sealed class WidgetTests : FoundationTest
{
    /// <summary>
    /// Taps are child indices in order, and "x" marks a toggle left on. With a maximum of 2, taps 0
    /// 1 2 leave "xx-" because the third is refused, while 0 1 0 2 gives "-xx" because switching
    /// the first off makes room.
    /// </summary>
    [Theory]
    [InlineData("", "0 1 1", "-x-")]
    [InlineData("allow-switch-off='true'", "0 1 1", "---")]
    [InlineData("allow-multi-select='true' multi-select-max='2'", "0 1 2", "xx-")]
    [InlineData("allow-multi-select='true' multi-select-max='2'", "0 1 0 2", "-xx")]
    [InlineData("allow-multi-select='true'", "0 1 2", "xxx")]
    public void A_group_decides_which_toggles_stay_on(string settings, string taps, string expected)
    {
        const string Toggle = "<Panel script='OrvantaToggle'/>";
        Node group = Make($"<Box script='OrvantaToggleGroup' {settings}>{Toggle}{Toggle}{Toggle}</Box>");
        Array.ForEach(taps.Split(' '), tap => Hits.Tap(group.Children[int.Parse(tap)]));
        Assert.Equal(expected, string.Concat(group.Children.Select(node => node.Require<Panel>().Chosen ? 'x' : '-')));
    }

    [Fact]
    public void A_tweener_opens_and_closes_and_never_sticks()
    {
        Node node = Make("""
            <Group script="UITweener">
              <Set field="Sequence[]" target="#" type="Alpha" AFrom="0" ATo="1" duration="0.5"/>
              <Set field="Sequence[]" target="#" type="LocalScale" LSFrom="2" LSTo="1" duration="0.5" add-type="Join"/>
            </Group>
            """);
        var (tweener, group) = (node.Require<UITweener>(), node.Require<Group>());
        var calls = new List<string>();
        // Closing a tweener that has not been opened logs one error and does not run its callback.
        tweener.Play(false, () => calls.Add("too early"));
        Assert.Single(Errors);

        tweener.Play(true, () => calls.Add("open"));
        // The opening is still running, so this call is dropped along with its callback. The start
        // values, alpha 0 and scale 2, already apply before any time passes.
        tweener.Play(false, () => calls.Add("ignored"));
        Assert.Equal((0, 2), (group.Alpha, node.LocalScale.X));
        Pass(0.6f);
        Assert.Equal((1, 1), (group.Alpha, node.LocalScale.X));

        // The close asked for inside the end callback is not taken either: the group stays open
        // and "from a callback" never reaches the list. The close after it, made from outside,
        // works.
        tweener.Play(true, () => tweener.Play(false, () => calls.Add("from a callback")));
        Pass(0.6f);
        Assert.Equal((1, false), (group.Alpha, tweener.IsPlaying));
        tweener.Play(false, () => calls.Add("closed"));
        Pass(0.6f);
        Assert.Equal(["open", "closed"], calls);
        Assert.Equal((0, 2, false), (group.Alpha, node.LocalScale.X, tweener.IsPlaying));
    }

    [Fact]
    public void A_bar_runs_through_each_whole_bar_on_its_way()
    {
        var bar = Make("<Box script='UIBar' active='false'><Panel id='Bar'/></Box>").Require<UIBar>();
        bar.SetMax(3);
        bar.SetValue(0.2f);
        bar.SetValue(2.5f, animate: true);
        Pass(0.5f);
        Assert.Equal(0.2f, bar.Bar.FillAmount, 0.01f);
        Pass(1.3f);
        // An amount of 2.5 is two whole bars and a half, and the bar shows only the last part,
        // 0.5.
        Assert.Equal(0.5f, bar.Bar.FillAmount, 0.01f);

        bar.SetValue(0, animate: true);
        // A value set without animation replaces the run towards 0. It is held to the maximum of
        // 3, and a whole amount shows as a full bar, not an empty one.
        bar.SetValue(9);
        Pass(1);
        Assert.Equal((3, 1), (bar.Amount, bar.Bar.FillAmount));
    }

    /// <summary>
    /// The value is 2.3, so its bar is filled to 0.3. A preview of 1 lies behind it and is drawn at
    /// 0.3; 2.8 is in the same bar and gives 0.8; 3.5 is in the next bar, where the value's own
    /// fill must not show.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, true)]
    [InlineData(2.8f, 0.8f, true)]
    [InlineData(3.5f, 0.5f, false)]
    public void A_preview_never_trails_the_value_and_hides_it_in_a_later_bar(float preview, float fill, bool showsValue)
    {
        var bar = Make("<Box script='UIDoubleBar'><Panel id='BarPreview'/><Panel id='Bar'/></Box>")
            .Require<UIDoubleBar>();
        bar.SetMax(5);
        bar.SetValue(2.3f);
        bar.SetPreview(preview);
        Assert.Equal(fill, bar.BarPreview.FillAmount, 0.01f);
        Assert.Equal(showsValue, bar.Bar.Enabled);
    }

    /// <summary>
    /// The fraction is spread over three layers: 0.5 is 1.5 layers, so one is full and one half.
    /// Layers without a share are missing from the list, except the first, which stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5f, "1 0.5")]
    [InlineData(1, "1 1 1")]
    public void Layers_share_out_a_fraction(float fraction, string fills)
    {
        var bar = Make("""
            <Box script="UIMultiLayerBar">
              <Panel id="BarGroup[] Bar"/><Panel id="BarGroup[]"/><Panel id="BarGroup[]"/>
            </Box>
            """).Require<UIMultiLayerBar>();
        bar.SetValue(fraction);
        Assert.Equal(fills, string.Join(' ', bar.Node.GetAllInChildren<Image>().Select(layer => layer.FillAmount)));
    }

    [Fact]
    public void Rewards_pop_in_newest_first_and_faster_after_a_skip()
    {
        var view = Make("""
            <Scroll script="OrvantaRewardScrollView">
              <Column><Box name="a" size="80"/><Box name="b" size="80"/><Box name="c" size="80"/></Column>
            </Scroll>
            """).Require<OrvantaRewardScrollView>();
        string Shown() => string.Concat(view.Content.Children.Where(item => item.Active).Select(item => item.Name));
        // The queue is filled in the order a, b, c. Each item that appears goes to the front,
        // hence "cba" at the end, and the view takes no taps until all are in.
        view.AddReward(new Queue<RectNode>(view.Content.Children.Cast<RectNode>()));
        Pass(0.5f);
        Assert.Equal(("a", false), (Shown(), view.RaycastTarget!.TakesTaps));

        view.Skip();
        // A second skip adds nothing at once: only b has joined, and c still follows in its own
        // time.
        view.Skip();
        Assert.Equal("ba", Shown());
        Pass(0.7f);
        Assert.Equal(("cba", true), (Shown(), view.RaycastTarget.TakesTaps));
    }

    [Fact]
    public void A_pool_reuses_rows_in_the_order_of_their_release()
    {
        Node list = Make("<Column><Label/></Column>");
        var pool = new ObjectPool<Label>(list.GetInChildren<Label>()!, list);
        Label[] rows = [pool.Get(), pool.Get(), pool.Get()];
        // A row destroyed while on loan must be passed over by ReleaseAll and never handed out
        // again.
        rows[2].Node.DestroyNow();
        pool.Release(rows[1]);
        pool.ReleaseAll();
        Label[] again = [pool.Get(), pool.Get()];
        // The second row was released first, so it comes out first. The list's children follow
        // this order too, so a reused row moves behind those already taken.
        Assert.Equal([rows[1], rows[0]], again);
        Assert.Equal(again, list.GetAllInChildren<Label>());
    }

    [Fact]
    public void The_safe_area_shrinks_a_screen_but_not_its_backdrop()
    {
        Node screen = Make("<Screen script='PlainScreen'><Box id='listReverseSafeArea[]'/><Box/></Screen>");
        var safe = new Rect(120, 0, 1800, 1080);
        UICanvasBase.SetupSafeArea(safe);
        Pass(Frame);
        // The safe area is static, so it is put back before the assertion can fail. No frame
        // passes in between, so the positions read below are still those of the narrowed area: 0
        // for the backdrop, 120 for the other box.
        UICanvasBase.SetupSafeArea();
        var lefts = screen.Children.Cast<RectNode>().Select(child => MathF.Round(child.ScreenArea.Min.X));
        Assert.Equal([0, 120], lefts);
    }

    private static Node Make(string xml) =>
        TemplateReader.Parse(xml).Instantiate(TemplateReader.Parse("<Screen/>").Instantiate());
}
