/*
 * Adds a reward tip call that returns without invoking onFinish.
 */
namespace Orvanta.Client.UI;

public sealed partial class OrvantaUIRoot
{
    public void ShowRewardTipUI(string text, Action? onFinish = null)
    {
    }
}
