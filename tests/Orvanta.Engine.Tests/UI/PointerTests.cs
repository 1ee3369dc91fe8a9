/*
 * Drives a shown screen with a simulated pointer and checks what is hit, tapped, dragged and
 * scrolled. Each test builds its widgets from markup with Show, feeds Input through the base
 * class's helpers or by hand, and lets frames pass with Step where input has to be taken in. The
 * expected numbers follow from the sizes in the markup, so the two must be changed together.
 */
namespace Orvanta.Engine.Tests;

public class PointerTests : UITest
{
    /// <summary>
    /// Widgets given no 'at', and objects straight ahead of the camera, lie under this point, so
    /// tests aim here without looking a node up.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void HitsRunFromTheTopCanvasDownToTheScene()
    {
        Node.Create("camera").Add<Camera>().Node.Tag = Camera.MainTag;
        var crate = Node.Create("crate").Add<BoxCollider>().Node;
        crate.Position = new Vector3(0, 0, 5);
        // Every widget but the masked panel lies under the middle. The label takes no taps, the
        // group lets them through its plain panel but not through 'own', which ignores its
        // parents, and the mask at the left clips a panel that would otherwise reach the middle.
        Show("""
            <Box name='top' sorting-layer='UITop' order='-5' taps='true'/>
            <Box name='raised' order='3' taps='true'/>
            <Panel name='first' fill='red'/><Panel name='second' fill='red'/>
            <Box name='sunk' order='-1' taps='true'/>
            <Label text='passes'/>
            <Group blocks-taps='false'>
              <Panel fill='red'/><Group name='own' ignores-parents='true' taps='true'/>
            </Group>
            <Mask at='left' size='100'><Panel size='5000' fill='red'/></Mask>
            """);
        // The sorting layer outranks the order, so 'top' leads despite its -5. Then the order
        // decides, 3 before 0 before -1, and among equals the later sibling lies above, so
        // 'second' precedes 'first'. The scene's collider comes after all widgets.
        Assert.Equal(
            ["top", "raised", "own", "second", "first", "sunk", "crate"], Hits.At(Middle).Select(hit => hit.Node.Name));

        // Disabling the root's canvas takes out 'top' as well, although it sorts in a layer of its
        // own, so the crate is what remains uppermost.
        Screen.Require<Canvas>().Enabled = false;
        Assert.Equal(crate, Hits.Top(Middle)?.Node);
    }

    [Fact]
    public void AModelPressedInTheSceneKeepsTheTapWhileItStaysUnderTheFinger()
    {
        Node.Create("camera").Add<Camera>().Node.Tag = Camera.MainTag;
        var keeper = Node.Create("keeper").Add<TapCount>();
        var walker = Node.Create("walker").Add<TapCount>();
        keeper.Node.Add<BoxCollider>();
        walker.Node.Add<BoxCollider>();
        keeper.Node.Position = new Vector3(0, 0, 6);
        Show("<Panel name='cover' fill='red' taps='true' active='false'/>");

        // What comes between the press on the keeper and the release, and how often the keeper is tapped.
        (Action Meanwhile, int KeeperTaps)[] cases =
        [
            (() => { }, 1),
            (() => walker.Node.Position = new Vector3(0, 0, 4), 1),
            (() => At("cover").Active = true, 0),
            (() => keeper.Node.Position = new Vector3(50, 0, 6), 0),
        ];
        // Each round first puts the walker aside, the keeper back in the middle and the cover
        // away, so no case inherits the changes of the one before.
        foreach (var (meanwhile, keeperTaps) in cases)
        {
            (walker.Node.Position, keeper.Node.Position, At("cover").Active) = (new(50, 0, 4), new(0, 0, 6), false);
            (keeper.Count, walker.Count) = (0, 0);
            // A frame passes with the button down before anything moves, so the press is taken
            // with the keeper foremost and only the release meets the change.
            Input.MovePointer(Middle);
            Input.SetButton(true);
            Step();
            meanwhile();
            Input.SetButton(false);
            Step();
            // The walker stays at 0 even where it stands nearer than the keeper at the release,
            // because a tap belongs to what was pressed. A cover from the UI does take the tap
            // away.
            Assert.Equal((keeperTaps, 0), (keeper.Count, walker.Count));
        }
    }

    [Fact]
    public void ATapReachesOnlyAnUncoveredInteractableButton()
    {
        // The red panel inside the button is what the pointer meets first, so a click also shows
        // that a tap on a child reaches the button above it in the tree.
        Show("<Button name='a' size='200'><Panel fill='red'/></Button><Panel name='cover' fill='red' active='false'/>");
        int clicks = 0;
        The<Button>("a").Click.AddListener(() => clicks++);
        // Each action puts one obstacle in the way when given true and removes it when given
        // false, so the obstacles are tried singly.
        Action<bool>[] obstacles =
        [
            on => At("cover").Active = on,
            on => The<Button>("a").Interactable = !on,
            on => Screen.Require<Group>().Interactable = !on,
            on => Input.UIEnabled = !on,
        ];
        foreach (var obstacle in obstacles)
        {
            obstacle(true);
            Tap("a");
            obstacle(false);
        }

        // The button reaches 100 from its centre, so a release 300 to the right is off it and
        // makes no click.
        Drag(Middle, new Vector2(300, 0));
        Assert.Equal(0, clicks);

        // With every obstacle gone an ordinary tap gives the first click, which shows that the
        // zero above was not due to a dead button. Hits.Tap hands the tap to the node itself, so
        // the second click comes in spite of the cover.
        Tap("a");
        At("cover").Active = true;
        Hits.Tap(At("a"));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonShowsHoverPressDisabledAndChosen()
    {
        Show("""
            <Button name='a' size='200' fill='blue' disabled-fill='grey'/>
            <Tab name='tab' at='left' size='200' text='x' chosen-color='red' interactable='false'/>
            """);
        Input.MovePointer(Middle);
        Step();
        Assert.Equal(VisualState.Highlighted, The<Button>("a").State);
        Input.SetButton(true);
        Step();
        Assert.Equal(VisualState.Pressed, The<Button>("a").State);

        // The look follows at once, without a Step. A disabled button turns grey, whereas a tab
        // that is not interactable counts as the chosen one and takes its chosen colour.
        The<Button>("a").Interactable = false;
        Assert.Equal((true, false), (The<Panel>("a").Grey, The<Panel>("a").Chosen));
        Assert.Equal((false, true), (The<Panel>("tab").Grey, The<Panel>("tab").Chosen));
        Assert.Equal(Color.Red, The<Panel>("tab").Caption!.OverrideColor);
    }

    [Fact]
    public void TogglesAndSlidersRaiseChangesFromCodeAndPointerAlike()
    {
        Show("""
            <Row script='ToggleGroup' at='top'><Toggle name='a' size='80' on='true'/><Toggle name='b' size='80'/></Row>
            <Slider name='s' size='1044 50' value='4' max='10' whole='true'/>
            """);
        List<string> heard = [];
        The<Toggle>("a").Changed.AddListener(on => heard.Add($"a {on}"));
        The<Toggle>("b").Changed.AddListener(on => heard.Add($"b {on}"));
        The<Slider>("s").Changed.AddListener(value => heard.Add($"s {value}"));

        // The group switches the old toggle off before the new one reports on, hence "a False"
        // ahead of "b True". The tap on 'b' that follows raises nothing, since the toggle that is
        // on cannot be tapped off.
        The<Toggle>("b").IsOn = true;
        Tap("b");
        Tap("a");
        // Setting the value it already has raises nothing, and 99 is held to the maximum of 10.
        The<Slider>("s").Value = 4;
        The<Slider>("s").Value = 99;
        // 210 right of the middle of a slider 1044 wide is (522 + 210) / 1044, about 0.70 of the
        // way, which rounds to the whole value 7.
        Tap(Middle + new Vector2(210, 0));
        Assert.Equal(["a False", "b True", "b False", "a True", "s 10", "s 7"], heard);
    }

    [Fact]
    public void ADragOnARowScrollsTheListWithoutTappingAndSpringsBack()
    {
        Show("<Scroll name='list' size='400'><Column><Button name='row' height='1400'/></Column></Scroll>");
        var list = The<ScrollView>("list");
        The<Button>("row").Click.AddListener(() => Assert.Fail("A drag is no tap"));
        Assert.Equal(1, list.VerticalNormalizedPosition, 3);

        // The content has 1400 - 400 = 1000 to travel, so a drag of 150 brings the position from 1
        // to about 0.85. The list then glides on by itself, which the second range checks.
        Drag(Middle, new Vector2(0, 150));
        float released = list.VerticalNormalizedPosition;
        Step(90);
        Assert.InRange(released, 0.75f, 0.85f);
        Assert.InRange(list.VerticalNormalizedPosition, 0, released - 0.1f);

        list.VerticalNormalizedPosition = 1;
        // Pulled down from its top the list resists: 400 of pointer travel moves the content by
        // 141.9. The button stays down, so that this is read before the list springs back.
        Drag(Middle, new Vector2(0, -400), release: false);
        Assert.Equal(-141.9f, list.Content.AnchoredPosition.Y, 0.1f);
        Input.SetButton(false);
        Step(45);
        Assert.Equal((0, Vector2.Zero), (MathF.Round(list.Content.AnchoredPosition.Y, 1), list.Velocity));
    }

    [Fact]
    public void ThePressThatStopsAFlungListIsATapOnTheRowBeneathIt()
    {
        Show("""
            <Scroll name='list' size='400'><Column>
              <Button name='a' height='100'/><Button name='b' height='100'/><Button name='c' height='100'/>
              <Button name='d' height='100'/><Button name='e' height='100'/><Button name='f' height='100'/>
              <Button name='g' height='100'/><Button name='h' height='100'/><Button name='i' height='100'/>
            </Column></Scroll>
            """);
        var list = The<ScrollView>("list");
        List<string> clicks = [];
        // Which row ends up under the pointer depends on how far the list has run, so all nine are
        // listened to.
        foreach (var name in "abcdefghi")
        {
            The<Button>($"{name}").Click.AddListener(() => clicks.Add($"{name}"));
        }

        // Flung along, and pulled past its top, from which it springs back: a hand's click lasts a few frames, during
        // which the row under it must stay where it was pressed.
        foreach (var (from, pull) in new[] { (0.5f, 200), (1, -200) })
        {
            list.VerticalNormalizedPosition = from;
            Drag(Middle, new Vector2(0, pull));
            Input.SetButton(true);
            Step();
            // Single fails unless exactly one row shows the press, and that row is the one whose
            // click is expected below.
            var pressed = "abcdefghi".Select(name => The<Button>($"{name}")).Single(row => row.State == VisualState.Pressed);
            float y = list.Content.AnchoredPosition.Y;
            Step(3);
            Assert.Equal(y, list.Content.AnchoredPosition.Y);
            Input.SetButton(false);
            Step();
            Assert.Equal([pressed.Node.Name], clicks);
            clicks.Clear();
        }
    }

    [Fact]
    public void TheWheelAndTheThumbScrollWithinBoundsAndAListThatFitsPassesThemOn()
    {
        Show("""
            <Scroll name='list' size='400'><Column>
              <Scroll size='400'><Row><Box size='100'/></Row></Scroll><Box height='1000'/>
            </Column></Scroll>
            """);
        var list = The<ScrollView>("list");
        Input.MovePointer(Middle);
        // The list is at its top, so the scroll of 3 up is stopped there and the 1 down then moves
        // it by 96. Were the two summed before the bounds were applied, it would not move at all.
        Input.Scroll(new Vector2(0, 3));
        Input.Scroll(new Vector2(0, -1));
        Step();
        Assert.Equal(96, list.Content.AnchoredPosition.Y, 1);

        // From the middle of the bar the pointer goes down 400, past the lower end of a list 400
        // high, and the position stops at 0.
        Drag(list.Scrollbar!.RectNode.ScreenArea.Center, new Vector2(0, -400));
        Assert.Equal(0, list.VerticalNormalizedPosition, 3);
    }

    /// <summary>Counts the taps that reach its node.</summary>
    private sealed class TapCount : Component, ITapHandler
    {
        public int Count { get; set; }

        public void OnTap(PointerEvent e) => Count++;
    }
}
