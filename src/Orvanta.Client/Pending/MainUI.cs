/*
 * Takes requests to set up, show and hide the hub's tips; OrvantaCamera makes the last two.
 */
namespace Orvanta.Client;

/// <summary>The hub's overlay.</summary>
public sealed partial class MainUI : UICanvasBase
{
    public void InitMainUITip()
    {
    }

    public void ShowMainUITip()
    {
    }

    public void HideMainUITip()
    {
    }
}
