using Orvanta.Client.Scenes;

namespace Orvanta.Harness;

/// <summary>
/// The help pages that screens open by themselves, each the first time that this device shows the screen or its panel,
/// and that a player reads and closes before going on.
/// </summary>
public static class HelpSteps
{
    /// <summary>The short while after a screen has settled in which it asks for its page.</summary>
    private const float AskingSeconds = 0.2f;

    /// <summary>
    /// Does what shows a screen or a panel, and reads the help page that it opens by itself on a first visit, if it does;
    /// <paramref name="read"/> looks at the page before it is closed.
    /// </summary>
    public static void ReadingNewHelp(this Player player, Action show, Action<UIHint>? read = null)
    {
        var before = PagesShown();
        show();
        player.ReadNewHelp(before, read);
    }

    /// <summary>
    /// Reads the help page that opened by itself since this device had shown only the pages <paramref name="before"/>,
    /// if one did, once what stood over it has gone.
    /// </summary>
    public static void ReadNewHelp(this Player player, HashSet<HintId> before, Action<UIHint>? read = null)
    {
        player.WaitUntil(
            () => !OrvantaUIRoot.instance.IsOpenLoading && OrvantaCamera.instance.MoveTween is not { IsPlaying: true },
            "the curtain up and the camera settled");
        player.Wait(AskingSeconds);
        if (PagesShown().IsSubsetOf(before))
        {
            return;
        }

        var page = player.WaitFor<UIHint>();
        player.WaitUntil(() => player.CanTap("UIHint/Close"), "the help page that opened by itself");
        player.Wait(0.5f);
        player.ExpectThePageClearOfItsSides(page);
        read?.Invoke(page);
        player.Tap("UIHint/Close");
        player.WaitUntilGone<UIHint>();
    }

    /// <summary>
    /// Does what opens a new help page by itself over a screen, and presses the back key while the page is still coming
    /// in: the page goes, and the screen that it came over stays open, with its own way back within reach.
    /// </summary>
    public static void PressingBackAsHelpComesIn<T>(this Player player, Action show, string wayBack)
        where T : Component
    {
        show();
        player.WaitUntil(
            static () => World.Find<UIHint>() is { Node.ActiveInHierarchy: true, uiCanvasGroup.Interactable: false },
            "a help page coming in");
        player.Press(Key.Escape);
        player.WaitUntilGone<UIHint>();
        player.Wait(1);
        player.Expect(player.Visible<T>() is not null && player.CanTap(wayBack),
            $"{typeof(T).Name} still open under the help page that the back key closed");
    }

    /// <summary>The pages that this device has opened by themselves.</summary>
    public static HashSet<HintId> PagesShown()
    {
        var record = OrvantaUIRoot.instance.HintBtnRecord;
        return [.. Enum.GetValues<HintId>().Where(id => record.GetKeyValue(id) != 0)];
    }
}
