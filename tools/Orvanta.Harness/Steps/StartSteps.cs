using Orvanta.Client.Flow;

namespace Orvanta.Harness;

/// <summary>The way from the desktop to the title screen.</summary>
public static class StartSteps
{
    private const float DownloadSeconds = 600;

    /// <summary>Starts the game, agrees to the download if it is asked for, and waits for the title screen.</summary>
    public static void BootToTitle(this Player player)
    {
        player.Launch();
        player.WaitForTitle();
    }

    public static void WaitForTitle(this Player player)
    {
        bool IsAsked() => player.Visible<BootupScene>() is not null && player.CanTap("resendBtn");
        bool IsAtTitle() => player.Visible<UIEntrance>() is not null && !OrvantaUIRoot.instance.IsOpenLoading;

        player.WaitUntil(() => IsAsked() || IsAtTitle(), "the download prompt or the title", DownloadSeconds);
        if (IsAsked())
        {
            player.Tap("resendBtn");
            player.WaitUntil(IsAtTitle, "the title", DownloadSeconds);
        }
    }
}
