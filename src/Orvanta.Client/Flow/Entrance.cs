/*
 * Loads the title screen, then starts the switch to the town with the same UISceneArgs object that
 * the title holds. The scene manager keeps the town from its loading step until IsWaitLogin is
 * cleared on that shared object. If the title does not load, a retry is offered and no town is
 * requested.
 */
using Orvanta.Client.Scenes;
using Orvanta.Client.UI;

namespace Orvanta.Client.Flow;

/// <summary>The scene after start-up. It puts up the title screen and loads the player's last town behind it.</summary>
public sealed class Entrance : OrvantaSceneBase
{
    public const string ORVANTA_CURRENT_TOWN = "ORVANTA_CURRENT_TOWN";

    public override void Enter(ILoadSceneArgs? args)
    {
    }

    public override Routine StartLoad(ILoadSceneArgs? args)
    {
        UIEntrance? title = null;
        yield return Wait.For(UICanvasBase.Load<UIEntrance>(UIEntrance.ASSET_NAME, loaded => title = loaded));
        if (title == null)
        {
            OrvantaSceneManager.instance.OfferRetry(nameof(SceneName.entrance), args);
            yield break;
        }

        var townArgs = new UISceneArgs { IsWaitLogin = true };
        title.Setup(townArgs);
        // The scene manager clears its loading flag before it runs StartLoad, so this nested
        // switch is not refused.
        OrvantaSceneManager.instance.LoadScene(Prefs.GetString(ORVANTA_CURRENT_TOWN, nameof(SceneName.s012)), townArgs);
    }

    public override void Leave()
    {
    }
}
