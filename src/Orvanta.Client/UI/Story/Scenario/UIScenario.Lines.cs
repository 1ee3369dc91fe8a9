/*
 * Moves the scene on by one line per push, whether from a tap, from auto play or from an answer.
 * OnPush looks up _dialogId, the line to come, and starts Push, which changes the background and
 * card, sends the line at _preDialogId to the history, and shows the new line or a choice. Both
 * ids advance at the end of Push, and an id that the script lacks ends the scene.
 */
namespace Orvanta.Client.UI;

// Stepping through the scene: the current line, choices, the scene card and auto play.
public sealed partial class UIScenario
{
    private const string DefaultPicture = "ic_dialog_066";
    private const string AutoPlayParameter = "SCENARIO_AUTOPLAY_TIME";
    private const float CardHeight = 516;
    private const float CardWidenTime = 0.15f;
    private const float CardPause = 0.5f;

    [Authored] private Node _selectionPanel = null!;
    [Authored] private OrvantaButton _selection1 = null!, _selection2 = null!;
    [Authored] private Label _selection1Text = null!, _selection2Text = null!;
    [Authored] private UIScenarioBubbleBig _bubbleBig = null!, _bubbleBigNarration = null!;
    [Authored] private Label _hint = null!;
    [Authored] private RectNode _sceneCard = null!;
    [Authored] private Group _sceneCardCanvasGroup = null!;
    [Authored] private Image _sceneCardImg = null!;

    private int _preDialogId, _dialogId;
    private string? _currentSceneCard;
    private TaskHandle? autoPlay, push;

    public void OnPush()
    {
        // A push that still waits for the card has not advanced _dialogId, so a second one let
        // through would play the same line twice.
        if (!Node.ActiveInHierarchy || isOver || _selectionPanel.Active || push is { IsRunning: true })
        {
            return;
        }

        if (script.Lines.TryGetValue(_dialogId, out Entity_Dialog.Param? line))
        {
            push = RunBound(Push(line));
        }
        else
        {
            EndScene();
        }
    }

    public void OnAutoPlay(OrvantaToggle toggle)
    {
        // The former loop is stopped first, or two of them would push in turn.
        autoPlay?.Stop();
        autoPlay = toggle.isOn ? RunBound(AutoPlay()) : null;
    }

    private Routine AutoPlay()
    {
        float _autoPlayTime = OrvantaTable.Parameter.GetValue(AutoPlayParameter);
        while (true)
        {
            // The wait comes before the push, so the line on show gets its full time. A push that
            // falls in a choice is turned away by OnPush.
            yield return Wait.Seconds(_autoPlayTime);
            OnPush();
        }
    }

    private Routine Push(Entity_Dialog.Param line)
    {
        _bg.Sprite = _bgSprites[line.bg_id];
        if (ChangeCard(line.bg_s_id) is > 0 and var pause)
        {
            yield return Wait.Seconds(pause);
        }

        if (script.Lines.GetValueOrDefault(_preDialogId) is { } previous)
        {
            RunBound(AddToHistory(previous));
        }

        if (line.type == (int)DialogType.Selection)
        {
            OfferChoice(line);
        }
        else
        {
            RunBound(ShowCurrentLine(line));
        }

        (_preDialogId, _dialogId) = (_dialogId, line.next_a_id);
        // The scene does not end yet: the last line stays up until the next push, which finds no
        // line for this id.
        if (_dialogId < 1)
        {
            _hint.Text = "END";
        }
    }

    private Routine ShowCurrentLine(Entity_Dialog.Param line)
    {
        // Hidden until the portrait is there, so the new picture and text appear together;
        // narration has its own bubble and needs no portrait.
        _bubbleBig.Node.Active = false;
        _bubbleBigNarration.Node.Active = line.type == (int)DialogType.Center;
        if (_bubbleBigNarration.Node.Active)
        {
            _bubbleBigNarration.Set(line, null, null);
            yield break;
        }

        string picture = line.pic_char_id == "" ? DefaultPicture : line.pic_char_id;
        yield return Wait.For(LoadCharacterIcon(picture));
        _bubbleBig.Node.Active = true;
        _bubbleBig.Set(line, _characterIconPool[picture], _dubAB);
    }

    private Routine LoadCharacterIcon(string name)
    {
        yield return Wait.For(_characterIconPool.Load(name));
        // A missing icon is only logged, and the callers carry on with a null sprite.
        if (_characterIconPool[name] is null)
        {
            Log.Error("Cannot find icon = " + name);
        }
    }

    private void OfferChoice(Entity_Dialog.Param line)
    {
        autoPlay?.Pause();

        // A tap goes on with nothing while the player must answer.
        (_selectionPanel.Active, _hint.Node.Active) = (true, false);
        OfferAnswer(_selection1, _selection1Text, line.dialog_a, line.next_a_id);
        OfferAnswer(_selection2, _selection2Text, line.dialog_b, line.next_b_id);
    }

    private void OfferAnswer(OrvantaButton button, Label caption, string answer, int nextId)
    {
        caption.Text = OrvantaTableUtility.WithPlayerName(answer);
        button.Click.SetListener(() =>
        {
            (_selectionPanel.Active, _hint.Node.Active) = (false, true);
            // Push has already set _dialogId to the first answer's line, and this puts the chosen
            // one in its place. It and the closing of the panel must precede OnPush, which does
            // nothing while the panel is active. An answer whose id is 0 ends the scene.
            _dialogId = nextId;
            RunBound(AddBubble(_bubblePlayer, bubble => bubble.Set(answer)));
            autoPlay?.Resume();
            OnPush();
        });
    }

    /// <returns>The seconds that the line should wait for the card.</returns>
    private float ChangeCard(string name)
    {
        if (name == "" && _sceneCard.Active)
        {
            _scrollRect.VerticalNormalizedPosition = 0;
            LockUntil(_sceneCardCanvasGroup.TweenAlpha(0, FADE_TIME).WithEase(Ease.OutQuint)
                .OnComplete(() => _sceneCard.Active = false));
            return FADE_TIME;
        }

        if (name == "" || name == _currentSceneCard)
        {
            return 0;
        }

        _currentSceneCard = name;
        _sceneCardImg.Sprite = _sceneCardSprites[name];
        if (!_sceneCard.Active)
        {
            OpenCard();
        }

        // A new card takes 0.15 seconds to widen and 0.3 to unfold, so the pause of 0.5 outlasts
        // it by 0.05. A card that is already up only changes its picture, yet the line waits as
        // long.
        return CardPause;
    }

    private void OpenCard()
    {
        _sceneCardCanvasGroup.Alpha = 0;
        (_sceneCard.Height, _sceneCard.LocalScale) = (0, new Vector3(0, 1, 1));
        _sceneCard.Active = true;
        // The card fades in and widens together, then grows to its full height; only after that is
        // the history put back to its foot.
        LockUntil(Tweens.Sequence().WithTarget(this)
            .Append(_sceneCardCanvasGroup.TweenAlpha(1, CardWidenTime))
            .Join(_sceneCard.TweenScale(Coordinate.X, 1, CardWidenTime))
            .Append(Tweens.Between(0, CardHeight, FADE_TIME, height => _sceneCard.Height = height)
                .WithEase(Ease.OutQuint))
            .AppendCallback(() => _scrollRect.VerticalNormalizedPosition = 0));
    }
}
