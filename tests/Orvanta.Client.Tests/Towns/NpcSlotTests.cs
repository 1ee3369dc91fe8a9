/*
 * Drives SceneNpc slots through their choice of a table row: which rows may show, how a bought
 * contract or a tap changes things, and how walkers share a route. The constructor sets up two
 * quests, one of them cleared, and two people templates. Each test then makes a slot with MakeSlot
 * or MakeWalk and hands it rows through Fill, which returns once the slot is done. CurrentNpcParam
 * tells which row won, and CurNPC whether anybody stands there.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.Tests;

public sealed class NpcSlotTests : FoundationTest
{
    private const int Cleared = 7;
    private const int NotCleared = 8;
    private const int ContractNpc = 50;

    private static readonly Entity_Npc.Param Talker = new() { id = 1, template = "n001", type = (int)NpcType.Talking };
    /// <summary>
    /// The with expression copies the row, so the tests can vary Talker and Walker without changing
    /// the shared ones.
    /// </summary>
    private static readonly Entity_Npc.Param Walker = Talker with { type = (int)NpcType.Pedestrian };

    public NpcSlotTests()
    {
        StartWith(
            ("table/pack/Quest/quests.csv", $"id,count\n{Cleared},-1\n{NotCleared},-1"),
            ("npc/people.xml", """<Assets><Node asset="n001"/><Node asset="n099"/></Assets>"""));
        Run(TableManager.instance.StartLoadTable<Entity_Quest>(Entity_Quest.ASSET_NAME, null));
        PlayerData.Reset();
        // Set after Reset, so quest 7 is the player's one recorded quest; 8 is in the table but
        // not in the list, and so counts as not cleared.
        PlayerData.instance.RecordData.QuestList = [Cleared];
    }

    [Fact]
    public void A_slot_shows_the_first_row_whose_conditions_hold()
    {
        (Entity_Npc.Param First, bool Shows)[] cases =
        [
            (Talker with { quest_id_0 = Cleared, quest_id_1 = NotCleared }, true),
            (Talker with { quest_id_0 = NotCleared }, false),
            (Talker with { quest_id_1 = Cleared }, false),
            (Talker with { hour = 24 }, false),
            (Talker with { type = (int)NpcType.Quest, p_1 = Cleared }, false),
            (Talker with { type = (int)NpcType.Contract_0 }, false),
        ];

        foreach (var (first, shows) in cases)
        {
            // A refused first row gives way to the row with id 2; with no second row, the slot
            // stays empty.
            Assert.Equal(shows ? 1 : 2, Fill(MakeSlot(), first, Talker with { id = 2 }).CurrentNpcParam!.id);
            Assert.Equal(shows, Fill(MakeSlot(), first).CurNPC is not null);
        }
    }

    [Fact]
    public void A_row_before_its_hour_is_logged_once_until_its_hour_comes()
    {
        var early = Talker with { id = 77, hour = 24 };
        int Told() => Logged.Count(line => line.StartsWith("出現時間未到", StringComparison.Ordinal));

        // Two separate slots give one line between them, so what has been told is remembered
        // outside the slot.
        Fill(MakeSlot(), early);
        Fill(MakeSlot(), early);
        Assert.Equal(1, Told());

        // The same id shown at hour 0 clears that memory, so the next early look is logged again.
        Fill(MakeSlot(), early with { hour = 0 });
        Fill(MakeSlot(), early);
        Assert.Equal(2, Told());
    }

    [Theory]
    [InlineData(ContractData.Weekly, 100, true)]
    [InlineData(ContractData.Weekly, 0, false)]
    [InlineData(ContractData.Lifetime, 0, true)]
    public void A_bought_contract_brings_its_npc_while_it_runs(int type, int secondsLeft, bool shows)
    {
        // Filled before the contract exists, so the slot starts empty and only the event below
        // makes it look again.
        SceneNpc slot = Fill(MakeSlot(), Talker with { id = ContractNpc, type = (int)NpcType.Contract_1 });

        // The deadline is an absolute time: a weekly contract with 0 seconds left has already run
        // out, while a lifetime one ignores the deadline.
        PlayerData.instance.ListContract =
            [new ContractData { npc_id = ContractNpc, type = type, deadline = OrvantaTime.Now + secondsLeft }];
        EventManager.Send(EventID.UpdateContractNpc);
        StepUntil(() => slot.IsDone);

        Assert.Equal(shows, slot.CurNPC is not null);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void A_tap_that_opens_no_line_leaves_the_walker_walking(bool interactive, int line)
    {
        SceneNpc slot = Fill(MakeWalk(), Walker with { p_1 = line });
        slot.Interactive = interactive;

        slot.OnTap(default!);
        Pass(2);

        // The route runs from x 0 to x 3, so a walker halted by the tap would not have got past 1.
        Assert.True(slot.CurNPC!.Position.X > 1);
    }

    [Fact]
    public void Walkers_of_one_priority_take_turns()
    {
        // Rows 1 and 2 share a priority and alternate; 3 fails its quest condition and 4 is
        // outranked by its lower priority.
        SceneNpc slot = Fill(
            MakeWalk(),
            Walker,
            Walker with { id = 2, template = "n099" },
            Walker with { id = 3, quest_id_0 = NotCleared },
            Walker with { id = 4, priority = -1 });

        var seen = new SortedSet<int>();
        for (int look = 0; look < 200; look++)
        {
            Pass(1);
            seen.Add(slot.CurrentNpcParam!.id);
        }

        Assert.Equal([1, 2], seen);
        // Children without a route node are the walkers themselves, so one must be gone before the
        // next is added.
        Assert.InRange(slot.Node.Children.Count(child => child.Get<PedestrainRouteNode>() is null), 0, 1);
    }

    private static SceneNpc MakeSlot() => Node.Create("slot").Add<SceneNpc>();

    private static SceneNpc MakeWalk() => TemplateReader.Parse("""
        <Node script="PedestrianNpc">
          <Node id="listRouteNode[]" script="PedestrainRouteNode" nodeType="Start" listNextNode="#end"/>
          <Node id="listRouteNode[]" name="end" script="PedestrainRouteNode" nodeType="End" pos="3 0 0"/>
        </Node>
        """).Instantiate().Require<SceneNpc>();

    private static SceneNpc Fill(SceneNpc slot, params Entity_Npc.Param[] rows)
    {
        slot.soundId = "";
        slot.Setup([.. rows]);
        StepUntil(() => slot.IsDone);
        return slot;
    }
}
