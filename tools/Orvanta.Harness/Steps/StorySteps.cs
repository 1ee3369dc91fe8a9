namespace Orvanta.Harness;

/// <summary>The way from the story map into a stage, and through a scene.</summary>
public static class StorySteps
{
    /// <summary>How often a battle that runs by itself is looked over for something to tap.</summary>
    private const int GlanceFrames = 6;

    /// <summary>Opens a stage of the chapter shown, by its number, and agrees to begin it.</summary>
    public static void BeginStage(this Player player, int number)
    {
        player.Tap($"UIStory/stage{number}/_btn");
        player.Tap("UIStory/_confirmBtn");
        player.Tap("confirmButton");
    }

    /// <summary>Waits until a stage can be chosen, closing the help that the map opens by itself once.</summary>
    public static void WaitForStage(this Player player, int number)
    {
        string stage = $"UIStory/stage{number}/_btn";
        player.WaitUntil(() => player.CanTap(stage) || player.CanTap("UIHint/Close"), $"stage {number} to open");
        player.Wait(1);
        if (player.Visible<UIHint>() is not null)
        {
            player.Tap("UIHint/Close");
            player.WaitUntilGone<UIHint>();
        }
    }

    /// <summary>Waits for a scene's first line, agreeing to the download of its voices if that is offered.</summary>
    public static void WaitForScene(this Player player)
    {
        bool HasBegun() => player.CanTap("UIScenario/Skip") && !OrvantaUIRoot.instance.IsOpenLoading;

        player.WaitUntilGone<MsgBox>();
        player.WaitUntil(() => HasBegun() || player.CanTap("confirmButton"), "the scene or the offer of its voices");
        if (!HasBegun())
        {
            player.Tap("confirmButton");
            player.WaitUntil(HasBegun, "the scene");
        }
    }

    /// <summary>Taps through a scene, giving every first answer, until the condition holds.</summary>
    public static void ReadUntil(this Player player, Func<bool> isThere)
    {
        for (int taps = 0; !isThere(); taps++)
        {
            player.Expect(taps < 60, "the scene to get there");
            if (player.CanTap("_selection1"))
            {
                player.Tap("_selection1");
            }
            else
            {
                player.TapAt(new Vector2(1200, 120));
            }

            player.Wait(1.2f);
        }
    }

    public static void SkipScene(this Player player)
    {
        player.WaitForScene();
        player.Tap("UIScenario/Skip");
        player.Tap("confirmButton");
    }

    /// <summary>Taps away the result of a dialogue stage, sits out its banners and reads the notice of a first clear.</summary>
    public static void LeaveSceneResult(this Player player)
    {
        player.WaitForText("Stage Clear");
        player.Wait(2);
        player.TapAt(new Vector2(960, 80));
        player.WaitUntil(
            () => player.Visible<UIScenario>() is null || player.Visible<FullScreenInfoUI>() is not null,
            "the map or the stage's notice");
        if (player.Visible<FullScreenInfoUI>() is not null)
        {
            player.ReadNotice();
        }

        player.WaitUntilGone<UIScenario>();
    }

    /// <summary>Reads a full-screen notice, which takes no tap in its first second, and taps it away.</summary>
    public static void ReadNotice(this Player player)
    {
        player.Wait(1.2f);
        player.TapAt(new Vector2(960, 200));
        player.WaitUntilGone<FullScreenInfoUI>();
    }

    /// <summary>Opens a chest of the chapter shown, and expects what it holds, once.</summary>
    public static void OpenChest(this Player player, string metal, int itemId, int quantity)
    {
        int owned = PlayerData.instance.GetItemCount(itemId);
        player.Tap($"open_{metal}");
        player.WaitFor<RewardTipUI>();
        player.Shot("chest-open");
        player.WaitUntilGone<RewardTipUI>();
        player.Expect(PlayerData.instance.GetItemCount(itemId) == owned + quantity, "the chest to pay once");
        player.Expect(Sight.Find($"mark_{metal}").Any(Sight.IsVisible));
    }

    /// <summary>Lets the party fight by itself, and taps through what is said, until the result shows.</summary>
    public static void FightToResult(this Player player)
    {
        bool IsOver() => BattleSteps.ShownResult() is not null;
        bool MaySwitchToAuto() =>
            player.CanTap("AutoToggleBtn") && !Sight.Find("AutoToggleBtn").First().Require<Toggle>().IsOn;
        bool IsSpokenTo() => player.Visible<UIScenarioBubble>() is not null;

        // The result is looked for among the loaded screens in every frame; a line or the auto button, which ask for
        // a walk through the whole world, only every few frames.
        int frame = 0;
        bool IsGlance() => ++frame % GlanceFrames == 0;
        while (!IsOver())
        {
            player.WaitUntil(
                () => IsOver() || (IsGlance() && (IsSpokenTo() || MaySwitchToAuto())), "the battle to go on", 900);
            if (IsSpokenTo())
            {
                player.TapAt(new Vector2(960, 700));
                player.Wait(0.5f);
            }
            else if (!IsOver())
            {
                player.Tap("AutoToggleBtn");
            }
        }
    }
}
