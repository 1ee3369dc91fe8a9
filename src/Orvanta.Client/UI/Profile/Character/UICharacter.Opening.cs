using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// How the hub, the shortcut menu and an item's go-to button reach the screen, which is loaded once per scene; the
// castle hall loads it with itself.
public sealed partial class UICharacter
{
    /// <summary>Opens the screen, on the tab that uses an item of that type when one is given.</summary>
    public static void Show(ItemType? tabOf = null)
    {
        object[] args = tabOf is { } type ? [SceneUI.Character, type] : [SceneUI.Character];
        if (GetUI<UICharacter>() is not null || S003.Instance is not null)
        {
            EventManager.Send(EventID.SetSceneUI, args);
            return;
        }

        Tasks.Run(LoadAndOpen(args));
    }

    /// <summary>Taps wait for the screen, and come back even when it could not be loaded.</summary>
    private static Routine LoadAndOpen(object[] args)
    {
        OrvantaUIRoot.instance.SetEventSystem(false);
        UICharacter? loaded = null;
        yield return Wait.For(Load<UICharacter>(ASSET_NAME, screen => loaded = screen));
        OrvantaUIRoot.instance.SetEventSystem(true);
        if (loaded is not null)
        {
            OrvantaSceneBase.KillUiAfterLeave(loaded);
            loaded.OnSetSceneUI(args);
        }
    }
}
