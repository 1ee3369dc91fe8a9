/*
 * Opens reward tips for one text or a list of lines. Each overload passes LoadRewardTip the Setup
 * call that suits it, which runs once the tip has loaded; the event system is off from the request
 * until then.
 */
namespace Orvanta.Client.UI;

public sealed partial class OrvantaUIRoot
{
    public void ShowRewardTipUI(string text, Action? onFinish = null, Canvas? parentCanvas = null) =>
        LoadRewardTip(onFinish, tip =>
        {
            tip.SetupSortingOrder(parentCanvas);
            tip.Setup(text);
        });

    public void ShowRewardTipUI(List<string> texts, Action? onFinish = null) => ShowRewardTipUI(texts, 1, onFinish);

    /// <summary>
    /// The speed multiplies the times in ShowMessages, so a larger one is slower: at 2, lines come
    /// 6 seconds apart instead of 3.
    /// </summary>
    public void ShowRewardTipUI(List<string> texts, float speed, Action? onFinish = null) =>
        LoadRewardTip(onFinish, tip => tip.Setup(texts, speed));

    /// <summary>Shows the lines over a place of the calling screen's own, rather than across the middle.</summary>
    public void ShowRewardTipUI(List<string> texts, float speed, RectNode place) =>
        LoadRewardTip(null, tip => tip.Setup(texts, speed, place));

    private void LoadRewardTip(Action? onFinish, Action<RewardTipUI> play)
    {
        SetEventSystem(false);
        UICanvasBase.LoadDetached<RewardTipUI>(RewardTipUI.ASSET_NAME, tip =>
        {
            SetEventSystem(true);
            // Set before play, so that the tip has its callback from the start.
            tip.OnFinish = onFinish;
            play(tip);
        });
    }
}
