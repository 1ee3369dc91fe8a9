using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>Shows the pop-ups that are due in a hub, each after the one before it has been closed.</summary>
public sealed partial class UIQueueManager
{
    public static UIQueueManager instance { get; } = new();

    private static bool IsGuiding => UICanvasBase.GetUI<GuideUI>() is not null;

    /// <summary>The event list, then all that <see cref="Show"/> shows.</summary>
    public void ShowLogin(List<int>? noticeIds)
    {
        if (!IsGuiding)
        {
            Tasks.Run(StartShowLogin(noticeIds));
        }
    }

    /// <summary>The offers, then the notices, which are taken off the caller's list as they are shown.</summary>
    public void Show(List<int>? noticeIds)
    {
        if (!IsGuiding)
        {
            Tasks.Run(StartShow(noticeIds));
        }
    }

    private static Routine ShowPopUp<T>(string assetName, Action<T> setUp)
        where T : UICanvasBase
    {
        T? popUp = null;
        OrvantaUIRoot.instance.SetEventSystem(false);
        yield return Wait.For(UICanvasBase.Load<T>(assetName, loaded =>
        {
            OrvantaUIRoot.instance.SetEventSystem(true);
            setUp(popUp = loaded);
        }));

        if (popUp is null)
        {
            OrvantaUIRoot.instance.SetEventSystem(true);
        }

        yield return Wait.While(() => popUp.IsAlive() && popUp.Node.Active);
    }

    private Routine StartShowLogin(List<int>? noticeIds)
    {
        if (IsShowEvent())
        {
            yield return Wait.For(ShowPopUp<UIEvent>(UIEvent.ASSET_NAME, static events => events.Open()));
        }

        yield return Wait.For(StartShow(noticeIds));
    }

    private Routine StartShow(List<int>? noticeIds)
    {
        foreach (Func<bool> isDue in new[] { IsShowRecommend, IsShowTimeLimit, IsShowFirstBuy })
        {
            if (isDue())
            {
                ScreenRoutes.Go(ScreenRoutes.Offers);
            }
        }

        while (noticeIds is [int id, ..])
        {
            noticeIds.RemoveAt(0);
            yield return Wait.For(ShowPopUp<FullScreenInfoUI>(
                FullScreenInfoUI.ASSET_NAME, notice => notice.Setup(id, null, App.UtcNow.AddDays(1).UtcTicks)));
        }
    }
}
