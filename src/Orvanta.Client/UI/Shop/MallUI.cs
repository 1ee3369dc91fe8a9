using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The way into the mall.</summary>
public static class MallUI
{
    /// <summary>The pages of the mall.</summary>
    public enum TabType
    {
        Deposit,
        Cash,
        Diamond,
        DiamondFree,
        Topaz,
    }

    public static void OpenWithTab(TabType tab) => ScreenRoutes.Go(ScreenRoutes.Mall, (int)tab);
}
