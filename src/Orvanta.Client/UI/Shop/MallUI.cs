namespace Orvanta.Client.UI;

/// <summary>The way into the mall.</summary>
public static class MallUI
{
    public enum TabType
    {
        Deposit,
        Cash,
        Diamond,
        DiamondFree,
        Topaz,
    }

    public static void OpenWithTab(TabType tab) => Unbuilt.Notify("The mall");
}
