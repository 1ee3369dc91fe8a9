/*
 * Covers the marks that draw attention to something new. PromptCacheMgr keeps flags in a record
 * saved as JSON in the preferences; IsShowPrompt reads them or works them out from the player's
 * data, and SetPrompt changes them. Prompt2D puts a mark on a control, while UpdatePromptMark puts
 * marks over the scene, and both need a template node and steps of the game loop before the result
 * can be seen.
 */
namespace Orvanta.Client.Tests;

public sealed class PromptTests : PlayerTestBase
{
    private static PromptCacheMgr Prompts => PromptCacheMgr.Instance;

    [Theory]
    [InlineData(null)]
    [InlineData("{not json")]
    public void A_first_or_unreadable_record_marks_only_the_mall(string? saved)
    {
        // With null no preference is written at all, which is the first start. Broken JSON must
        // lead to the same fresh record instead of an exception.
        if (saved is not null)
        {
            Prefs.SetString(PromptCacheMgr.PROMPT_CACHE_KEY, saved);
        }

        // Each kind of prompt is asked with the same parameter, 5, and only the three mall flags
        // may be on.
        Assert.Equal(
            [PromptGet.Mall_Out, PromptGet.Mall_Page, PromptGet.Mall_FirstOpen],
            Enum.GetValues<PromptGet>().Where(key => Prompts.IsShowPrompt(key, 5)));
        Assert.True(Prompts.GetCache()!.IsInit);
    }

    [Fact]
    public void Older_records_grow_to_todays_lengths()
    {
        // The lists are shorter than the present ones and NPC_Exist is null. Saved values must be
        // kept and the rest filled with false: four mall flags become five.
        Prefs.SetString(PromptCacheMgr.PROMPT_CACHE_KEY, """
            {"Mall_NewProducts": [true, true, true, true], "Chivalry_HasEvent": [false, false, false],
             "NPC_Exist": null}
            """);
        // Parameters do not count alike: 4 sets the fourth chivalry flag, so it counts from 1,
        // while gacha tab 0 sets the first of three. The smithy call must leave the smithy's outer
        // mark off.
        Prompts.SetPrompt(PromptSet.Chivalry_HasEvent, true, 4);
        Prompts.SetPrompt(PromptSet.Gacha_BtnTab, true, 0);
        Prompts.SetPrompt(PromptSet.Smithy_HasCompleted, true, 4);

        var saved = Prompts.GetCache()!;
        Assert.Equal([true, true, true, true, false], saved.Mall_NewProducts);
        Assert.Equal([false, false, false, true], saved.Chivalry_HasEvent);
        Assert.Equal([true, false, false], saved.GachaBtnTab);
        Assert.False(Prompts.IsShowPrompt(PromptGet.Smithy_Out));
    }

    [Fact]
    public void Changing_a_text_flag_is_saved_and_cleared_preferences_start_afresh()
    {
        // The key is first stored as false so that the next call changes an entry that exists,
        // which must be saved just as a new key is.
        Prompts.SetPrompt(PromptSet.NPC_Unit, false, "7");
        Prompts.SetPrompt(PromptSet.NPC_Unit, true, "7");
        Assert.True(Prompts.GetCache()!.NPC_Exist["7"]);

        // Clearing the preferences must also drop the flags held in memory, or the old mark would
        // still show.
        Prefs.DeleteAll();
        Assert.False(Prompts.IsShowPrompt(PromptGet.NPC_Unit, "7"));
    }

    [Fact]
    public void A_new_item_marks_the_chest_and_its_tab_while_it_is_held()
    {
        UseTable<Entity_Item>("id,type", "1,8");
        // An item that arrives with amount 0 is never held, so it marks nothing.
        Player.SetListItemData(new ItemData { uid = "spent", item_id = 1, amount = 0 });
        Assert.DoesNotContain(Enumerable.Range(1, 3), tab => Prompts.IsShowPrompt(PromptGet.Inventory_Page, tab));
        Assert.False(Prompts.IsShowPrompt(PromptGet.Inventory_Out));

        Player.SetListItemData(new ItemData { uid = "a", item_id = 1, amount = 1 });
        Assert.True(Prompts.IsShowPrompt(PromptGet.Inventory_Out));
        Assert.Equal([2], Enumerable.Range(1, 3).Where(tab => Prompts.IsShowPrompt(PromptGet.Inventory_Page, tab)));

        // The list is emptied directly, without SetListItemData. The next look finds that "a" is
        // no longer held, hides the mark and leaves no uid among the new items.
        Player.ListItemData.Clear();
        Assert.False(Prompts.IsShowPrompt(PromptGet.Inventory_Out));
        Assert.Empty(Prompts.Cache.Inventory_NewItems);
    }

    [Fact]
    public void A_control_gets_one_mark_that_waits_for_its_template_and_follows_its_flag()
    {
        var button = Node.Create<RectNode>("button");
        button.Add(new Prompt2D { Type = PromptGet.MainUI_Contract_Lifetime, Position = new Vector2(30, 20) });
        // A 0 in the list is a reward not yet taken, which turns the flag on. No template exists
        // yet, so the refresh adds no node.
        Player.ListContract = [new() { type = ContractData.Lifetime, daily_reward_list = [0] }];
        Prompt2D.Refresh(PromptGet.MainUI_Contract_Lifetime);
        Assert.Empty(button.Children);

        Prompts.ExclamationMark_small = new RectNode();
        // The waiting mark is made from the template during a step, with no second call to
        // Refresh.
        GameLoop.Step(0.1f);
        var mark = (RectNode)Assert.Single(button.Children);
        Assert.Equal((true, new Vector2(30, 20)), (mark.Active, mark.AnchoredPosition));

        // Taking the reward turns the flag off; the same mark is then hidden and not removed.
        Player.ListContract[0].daily_reward_list[0] = 1;
        Prompt2D.Refresh(PromptGet.MainUI_Contract_Lifetime);
        Assert.False(mark.Active);
    }

    [Fact]
    public void Marks_over_the_scene_are_one_per_parameter_and_end_with_the_scene()
    {
        Prompts.ExclamationMark = new RectNode();
        // The parameter "1" comes twice and reuses its mark, so three calls give two marks.
        foreach (string npc in (string[])["1", "2", "1"])
        {
            Prompts.UpdatePromptMark(PromptGet.NPC_Unit, null, Vector3.Zero, npc);
        }

        Assert.Equal(2, Prompts.Node.Children.Count);
        // Hiding works through the group's alpha, which needs a step to reach 0. Loading another
        // scene removes the marks and brings the alpha back to 1, so later marks are visible.
        Prompts.Set3DPrompt(false);
        GameLoop.Step(0.2f);
        Assert.Equal(0, Prompts.Get<Group>()!.Alpha);

        World.LoadScene(new Node { Name = "town" });
        GameLoop.Step(0.2f);
        Assert.Empty(Prompts.Node.Children);
        Assert.Equal(1, Prompts.Get<Group>()!.Alpha);
    }
}
