using System.Runtime.CompilerServices;
using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

public sealed partial class MainUI
{
    public void OnClickQuest()
    {
        LogTap();
        _raycaster.TakesTaps = false;
        OrvantaUIRoot.instance.SetLoadingUI(true, false, () => Tasks.Run(OpenStory()));
    }

    public void OnClickSetting()
    {
        LogTap();
        Tasks.Run(LoadBlocking<SettingsUI>(SettingsUI.ASSET_NAME, static screen => Tasks.Run(screen.StartOpen())));
    }

    public void OnClickEvent()
    {
        LogTap();
        Tasks.Run(LoadBlocking<UIEvent>(UIEvent.ASSET_NAME, static screen => screen.Open()));
    }

    public void OnClickShop()
    {
        LogTap();
        MallUI.OpenWithTab(MallUI.TabType.Deposit);
    }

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
        Tasks.Run(LoadBlocking<UIExpVault>(UIExpVault.ASSET_NAME, static vault => vault.Open()));
    }

    public void OnClickDailyReward() => TapDoor(ScreenRoutes.DailyLogin);

    public void OnClickDailyQuest() => TapDoor(ScreenRoutes.DailyQuests);

    public void OnClickMailBox() => TapDoor(UIMailBox.ASSET_NAME);

    public void OnClickCharacter()
    {
        LogTap();
        UICharacter.Show();
    }

    private static void LogTap([CallerMemberName] string handler = "") => Log.Info(handler);

    private static void TapDoor(string screen, bool slide = false, [CallerMemberName] string handler = "")
    {
        LogTap(handler);
        ScreenRoutes.Go(screen, slide: slide);
    }

    private Routine OpenStory()
    {
        yield return Wait.For(LoadBlocking<UIStory>(UIStory.ASSET_NAME, map =>
        {
            Close();
            map.Open();
        }));
        OrvantaUIRoot.instance.SetLoadingUI(false);
    }

    /// <summary>The hub takes no taps until the screen has come, or has failed to.</summary>
    private Routine LoadBlocking<T>(string assetName, Action<T> open)
        where T : UICanvasBase
    {
        _raycaster.TakesTaps = false;
        yield return Wait.For(Load(assetName, open));
        _raycaster.TakesTaps = true;
    }
}
