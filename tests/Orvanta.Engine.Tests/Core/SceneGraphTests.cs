/*
 * Exercises the node tree through small inline templates and nodes made in code: hooks, parent
 * searches, destruction, cloning, template errors, reparenting and scene changes. Probe records
 * the hooks it receives, and Step advances the engine by a frame, so the tests can check state
 * both before and after deferred work.
 */
namespace Orvanta.Engine.Tests;

public sealed class SceneGraphTests : EngineTest
{
    [Fact]
    public void Hooks_run_in_order_and_an_inactive_child_waits_for_its_activation()
    {
        var root =
            TemplateReader.Parse("""<Probe number="1"><Probe number="2" active="false"/></Probe>""").Instantiate();
        var (outer, inner) = (root.Require<Probe>(), root.Children[0].Require<Probe>());
        Assert.Equal(["created 1", "on"], outer.Calls);

        Step();
        Assert.Equal(["created 1", "on", "first", "frame", "late"], outer.Calls);
        // An inactive child gets no hook at all, not even the one for creation, until it is
        // activated.
        Assert.Empty(inner.Calls);

        inner.Node.Active = true;
        // Switching the root off before the next Step means the child is activated and deactivated
        // without a first frame, so "first" and "frame" must be missing below.
        root.Active = false;
        Step();
        Assert.Equal(["created 2", "on", "off"], inner.Calls);
    }

    [Fact]
    public void A_kept_search_of_the_parents_answers_as_a_fresh_one_after_each_change_of_the_tree()
    {
        var (first, second) = (Node.Create("first"), Node.Create("second"));
        var (outer, other) = (first.Add<Probe>(), second.Add<Probe>());
        var middle = Node.Create("middle", first);
        var leaf = Node.Create("leaf", middle);
        KeptSearch<Probe> kept = default;
        // Passes the same kept search by reference on each call, so a later answer could be stale
        // if a change of the tree went unnoticed.
        Probe? Kept() => leaf.GetInParents(ref kept);

        Assert.Same(outer, Kept());
        // Asked again with nothing changed, which is the case the kept result exists for.
        Assert.Same(outer, Kept());
        var nearer = middle.Add<Probe>();
        Assert.Same(nearer, Kept());
        nearer.DestroyNow();
        Assert.Same(outer, Kept());
        // Moves an ancestor and not the leaf itself, so the search must notice changes higher up
        // its chain.
        middle.SetParent(second);
        Assert.Same(other, Kept());
        leaf.SetParent(null);
        Assert.Null(Kept());
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame()
    {
        var probe = Node.Create("child", Node.Create("root")).Add<Probe>();
        // A delegate counts as alive as long as its target does, so this one must die with the
        // probe.
        Action callback = probe.Destroy;

        probe.Node.Root.Destroy();
        Assert.True(probe.IsAlive() && callback.IsAlive());

        Step();
        Assert.False(probe.IsAlive() || probe.Node.IsAlive() || callback.IsAlive());
        // The node still gets its late hook in the frame that destroys it, and is deactivated
        // before it is destroyed.
        Assert.Equal(["late", "off", "destroyed"], probe.Calls[^3..]);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void A_clone_moves_inner_references_and_bindings_and_keeps_outer_ones()
    {
        var root = TemplateReader.Parse("""
            <Node name="root">
              <Node name="outside"/>
              <Probe name="cell" target="#outside">
                <Probe id="others[]" target="#cell"
                       poked="#cell.Note(4, true, #); hide(#outside)" slid="#cell.NoteValue"/>
              </Probe>
            </Node>
            """).Instantiate();
        var source = root.Find("cell")!.Require<Probe>();
        // Set after the template was read, so "created 9" in the copy proves that cloning takes
        // the live value.
        source.Number = 9;

        var copy = source.Node.Instantiate(root).Require<Probe>();
        var inner = Assert.Single(copy.Others);
        inner.Poked.AddListener(() => copy.Calls.Add("removed"));
        // Drops the listener added in code but keeps the bindings from the template, so "removed"
        // must not show up while the note and the value do.
        inner.Poked.RemoveAllListeners();
        inner.Poked.Raise();
        inner.Slid.Raise(0.5f);

        Assert.Equal("cell(Clone)", copy.Node.Name);
        Assert.Equal((copy.Node, copy.Node, source.Target), (inner.Node.Parent, inner.Target, copy.Target));
        Assert.Equal(["created 9", "on", $"note 4 True {inner.Node.InstanceId}", "value 0.5"], copy.Calls);
        // The source holds just its own "created" and "on": the copy's signals must call the copy.
        // "outside" lies beyond the cloned part, so both share it, and raising the copy's signal
        // hides it.
        Assert.Equal(2, source.Calls.Count);
        Assert.False(source.Target!.Active);
    }

    [Theory]
    [InlineData("""<Node id="targte"/>""", "'targte'")]
    [InlineData("""<Probe poked="Nope"/>""", "Nope")]
    [InlineData("""<Probe numbre="1"/>""", "'numbre'")]
    [InlineData("""<Probe target="#nobody"/>""", "'nobody'")]
    [InlineData("""<Needy/>""", "nothing fills Needy.Friend")]
    public void A_faulty_template_is_refused_with_its_line(string element, string cause)
    {
        var error = Assert.Throws<InvalidDataException>(() => TemplateReader.Parse($"<Probe>\n{element}</Probe>"));

        Assert.StartsWith("inline:2: ", error.Message);
        Assert.Contains(cause, error.Message);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var parent = TemplateReader.Parse("""<Node pos="1 0 0" rot="0 90 0" scale="2"/>""").Instantiate();
        var child = Node.Create("child");
        child.Position = new Vector3(3, 0, 0);

        child.SetParent(parent, keepWorldPose: true);

        // The world offset (2, 0, 0) halved by the scale is (1, 0, 0), and turned back by 90
        // degrees about Y it is (0, 0, 1). Likewise the angle becomes 0 - 90 = 270 and the scale 1
        // / 2 = 0.5.
        Assert.True(Vector3.Distance(Vector3.UnitZ, child.LocalPosition) < 1e-4f);
        Assert.Equal((270, 0.5f), (MathF.Round(child.LocalEuler.Y), child.LocalScale.X));
    }

    [Fact]
    public void Only_kept_nodes_outlive_a_scene()
    {
        var (kept, lost) = (Node.Create("kept"), Node.Create("lost"));
        World.KeepAcrossScenes(kept);

        World.LoadScene(TemplateReader.Parse("""<Scene name="town"><Node name="well"/></Scene>"""));

        // There is no Step in between: loading a scene must remove the old nodes at once.
        Assert.Equal((true, false, "town"), (kept.IsAlive(), lost.IsAlive(), World.SceneName));
        Assert.NotNull(World.Find("well"));
    }

    private sealed class Needy : Component
    {
        /// <summary>
        /// Not nullable, so a template that leaves it out must be refused; null! merely quiets the
        /// compiler.
        /// </summary>
        [Authored]
        public Node Friend { get; set; } = null!;
    }
}
