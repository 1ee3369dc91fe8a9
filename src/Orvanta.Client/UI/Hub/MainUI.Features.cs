using System.Runtime.CompilerServices;
using Orvanta.Client.Flow;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    /// <summary>Whether a door's screen is on its way: until it has come the hub takes no other door.</summary>
    private bool isDoorOpening;

    public void OnClickQuest()
    {
        LogTap();
        GoThrough(OpenStory(UIStory.Mode.Normal));
    }

    /// <summary>The story map behind the curtain, as its door opens it, switched to a mode other than the first.</summary>
    public void OpenStoryIn(UIStory.Mode mode) => GoThrough(OpenStory(mode));

    public void OnClickSetting()
    {
        LogTap();
        GoThrough(Load<SettingsUI>(SettingsUI.ASSET_NAME, static screen => Tasks.Run(screen.StartOpen())));
    }

    public void OnClickEvent()
    {
        LogTap();
        GoThrough(Load<UIEvent>(UIEvent.ASSET_NAME, static screen => screen.Open()));
    }

    public void OnClickShop() => TapDoor(ScreenRoutes.Mall, MallUI.AtStart);

    /// <summary>A player in a guild goes to its lobby, anybody else to the list of guilds.</summary>
    public void OnClickGuild() => TapDoor(GuildLobbyUI.ASSET_NAME);

    public void OnClickGacha() => TapDoor(ScreenRoutes.Gacha, slide: true);

    public void OnClickChivalry() => TapDoor(ChivalryUI.ASSET_NAME, slide: true);

    public void OnClickPvp() => TapDoor(ScreenRoutes.Arena);

    public void OnClickChallenge() => TapDoor(ScreenRoutes.Challenge);

    public void OnClickIsland() => TapDoor(ScreenRoutes.Island);

    public void OnClickVip() => TapDoor(ScreenRoutes.Vip);

    public void OnClickExpVault()
    {
        LogTap();
        GoThrough(Load<UIExpVault>(UIExpVault.ASSET_NAME, static vault => vault.Open()));
    }

    public void OnClickDailyReward() => TapDoor(ScreenRoutes.DailyLogin);

    public void OnClickDailyQuest() => TapDoor(ScreenRoutes.DailyQuests);

    public void OnClickMailBox() => TapDoor(UIMailBox.ASSET_NAME);

    public void OnClickCharacter()
    {
        LogTap();
        GoThrough(Now(static () => UICharacter.Show()));
    }

    /// <summary>
    /// Every door of the hub and of its go-to menu goes through here, one at a time. Until the screen has come, or has
    /// failed to, the hub takes no taps and a door asked for meanwhile is not taken: a second door tapped in haste
    /// must not open its screen over the first. The way belongs to the scene that it starts from, and leaving that
    /// scene ends it.
    /// </summary>
    public void GoThrough(Routine opening)
    {
        if (isDoorOpening)
        {
            Log.Info("A screen is on its way: the hub takes no other door meanwhile.");
            return;
        }

        Tasks.Run(Blocking(opening));
    }

    /// <summary>A screen's door by its name in <see cref="ScreenRoutes"/>.</summary>
    public void GoTo(string screen, int tab = 0, bool slide = false) =>
        GoThrough(ScreenRoutes.Through(screen, tab, slide));

    /// <summary>A door whose screen comes at once, or whose way is the scene's own.</summary>
    public static Routine Now(Action open)
    {
        open();
        yield break;
    }

    private static void LogTap([CallerMemberName] string handler = "") => Log.Info(handler);

    private void TapDoor(string screen, int tab = 0, bool slide = false, [CallerMemberName] string handler = "")
    {
        LogTap(handler);
        GoTo(screen, tab, slide);
    }

    private Routine Blocking(Routine opening)
    {
        isDoorOpening = true;
        _raycaster.TakesTaps = false;
        try
        {
            yield return Wait.For(Tasks.Run(opening, owner: OrvantaSceneManager.instance.CurScene));
        }
        finally
        {
            isDoorOpening = false;
            _raycaster.TakesTaps = true;
        }
    }

    private Routine OpenStory(UIStory.Mode mode)
    {
        bool isCovered = false;
        OrvantaUIRoot.instance.SetLoadingUI(true, false, () => isCovered = true);
        yield return Wait.Until(() => isCovered);
        yield return Wait.For(LoadOrReuse<UIStory>(UIStory.ASSET_NAME, map =>
        {
            Close();
            map.Open();
            if (mode != UIStory.Mode.Normal)
            {
                map.OnChangeMode(mode);
            }
        }));
        OrvantaUIRoot.instance.SetLoadingUI(false);
    }
}
