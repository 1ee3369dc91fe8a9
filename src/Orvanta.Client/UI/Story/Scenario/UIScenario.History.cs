/*
 * Keeps the lines already read as a scrolling list of bubbles beneath which the current line has
 * its room. AddToHistory picks the template for a line and AddBubble copies it, fills it and
 * scrolls the list back to its foot at Y 0. OnFrame watches that same position, and hides the
 * current line and the scene card while the player looks back.
 */
namespace Orvanta.Client.UI;

// The small bubbles of the lines that have been read.
public sealed partial class UIScenario
{
    private const float SCROLL_TIME = 0.3f;
    private const float ScrolledAwayY = -200;
    private const float ScrolledAwayFadeTime = 0.1f;
    private const float RoomForCurrentLine = 270;

    [Authored] private Group _currentLine = null!;
    [Authored] private ScenarioScrollRect _scrollRect = null!;
    [Authored] private RectNode _bubbleListTrans = null!;
    [Authored] private LinearLayout _bubbleLayoutGroup = null!;
    [Authored] private UIScenarioBubble _bubbleLeft = null!, _bubbleRight = null!;
    [Authored] private UIScenarioBubble _bubbleMiddle = null!, _bubblePlayer = null!;

    private bool _hideCurrentLine;
    private Tween? scroll;

    protected override void OnFrame()
    {
        bool isScrolledAway = _bubbleListTrans.AnchoredPosition.Y <= ScrolledAwayY;
        // Going on only when the state flips keeps the fades from being started anew each frame.
        // At Y -250 the padding becomes 270 above and 0 below; back at 0 it is 0 and 270, so the
        // sum stays the same.
        if (isScrolledAway == _hideCurrentLine)
        {
            return;
        }

        _hideCurrentLine = isScrolledAway;
        _currentLine.TweenAlpha(isScrolledAway ? 0 : 1, ScrolledAwayFadeTime);
        _sceneCardCanvasGroup.TweenAlpha(isScrolledAway ? 0 : 1, ScrolledAwayFadeTime);

        // The room goes to the top: a list that shrank would spring back and bring the line up again.
        float above = isScrolledAway ? RoomForCurrentLine : 0;
        _bubbleLayoutGroup.Padding =
            _bubbleLayoutGroup.Padding with { Top = above, Bottom = RoomForCurrentLine - above };
    }

    private Routine AddToHistory(Entity_Dialog.Param line)
    {
        switch ((DialogType)line.type)
        {
            case DialogType.Left or DialogType.Right:
                // Locked before the portrait loads, since AddBubble takes its own lock only
                // afterwards; the end of its scroll gives the input back.
                uiCanvasGroup.Interactable = false;
                string portrait = Portraits.Of(line);
                yield return Wait.For(LoadCharacterIcon(portrait));
                yield return Wait.For(AddBubble(
                    line.type == (int)DialogType.Left ? _bubbleLeft : _bubbleRight,
                    bubble => bubble.Set(line, _characterIconPool[portrait], _dubAB)));
                break;
            case DialogType.Center:
                yield return Wait.For(AddBubble(_bubbleMiddle, bubble => bubble.Set(line.dialog_a)));
                break;
            // A choice leaves no bubble of its own here: OfferAnswer adds the answer that the
            // player picked.
            case not DialogType.Selection:
                Log.Warning($"<b>[UIScenario]</b>  錯誤的對話Type: {line.type}");
                break;
        }
    }

    private Routine AddBubble(UIScenarioBubble template, Action<UIScenarioBubble> fill)
    {
        uiCanvasGroup.Interactable = false;
        fill(template.ShowCopy(_bubbleListTrans));
        yield return Wait.Frame;

        // An earlier scroll is stopped so that two tweens do not drive the same position.
        scroll?.Kill();
        scroll = _bubbleListTrans.TweenAnchoredPosition(Coordinate.Y, 0, SCROLL_TIME).WithEase(Ease.OutSine);
        LockUntil(scroll);
    }
}
