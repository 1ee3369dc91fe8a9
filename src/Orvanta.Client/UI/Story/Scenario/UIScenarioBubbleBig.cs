/*
 * Shows one dialogue line at a time and animates its entrance. Set swaps in the text, then builds
 * a single sequence: ShowSpeaker fills in picture, name and voice, MovePicture adds the slide and
 * shake, and the bubble scales up from zero. The previous line stays in _param, so that the slide
 * runs only when the speaker's name changes. Narration skips both speaker steps and fades the
 * picture out instead.
 */
namespace Orvanta.Client.UI;

/// <summary>The large bubble of a scene's current line, with its speaker's picture.</summary>
public sealed class UIScenarioBubbleBig : Component
{
    private const float PictureFadeTime = 0.25f;
    private const float EntranceX = -350;
    private const float PanicDelay = 0.1f;
    private const float BubbleDelay = 0.3f;

    [Authored] private Image? _charIcon;
    [Authored] private Label? _charName;
    [Authored] private Image _bubble = null!;
    [Authored] private ScenarioText _dialog = null!;
    [Authored] private DubToggle? _dub;
    [Authored] private Sprite? _normalBase, _shockBase, _thinkBase;
    [Authored] private Curve _normalCurve = Curve.Linear, _panicCurve = Curve.Linear, _bubbleCurve = Curve.Linear;

    private Entity_Dialog.Param? _param;
    private Sequence? entrance;

    [Authored] public float NormalTime { get; set; } = 0.5f;

    [Authored] public float PanicMove { get; set; } = 10;

    [Authored] public float PanicTime { get; set; } = 0.5f;

    [Authored] public float BubbleTweenTime { get; set; } = 0.5f;

    public void Set(Entity_Dialog.Param line, Sprite? icon, string? dubABName)
    {
        // Compared before _param is overwritten below. On the first call _param is null, so a
        // named speaker counts as new.
        bool isNewSpeaker = line.name != _param?.name;
        bool isNarration = line.type == (int)DialogType.Center;
        _param = line;
        _dialog.SetText(OrvantaTableUtility.WithPlayerName(line.dialog_a));
        Layouts.Rebuild((RectNode)Node);

        // A line can arrive while the last entrance still runs. Completing it leaves picture and
        // bubble at their end values before the new tweens start from there.
        entrance?.Kill(complete: true);
        entrance = Tweens.Sequence().WithTarget(this);
        if (isNarration)
        {
            _charIcon?.TweenAlpha(0, PictureFadeTime);
        }
        else
        {
            ShowSpeaker(line, icon, dubABName);
            MovePicture(entrance, isNewSpeaker, (DialogAction)line.action);
        }

        _bubble.Node.LocalScale = Vector3.Zero;
        // Insert uses a fixed time in the sequence, so a spoken bubble starts at 0.3 s, while a
        // new speaker's picture is still sliding (0.5 s by default).
        entrance.Insert(
            isNarration ? 0 : BubbleDelay, _bubble.Node.TweenScale(1, BubbleTweenTime).WithEase(_bubbleCurve));
    }

    private void ShowSpeaker(Entity_Dialog.Param line, Sprite? icon, string? dubABName)
    {
        Sprite?[] byEmotion = [_normalBase, _shockBase, _thinkBase];
        // The emotion is an index: 0 normal, 1 shock, 2 think. An index outside the array or an
        // unassigned sprite keeps the sprite that the bubble already has.
        _bubble.Sprite = byEmotion.ElementAtOrDefault(line.emotion) ?? _bubble.Sprite;
        _charIcon?.Sprite = icon;
        _charName?.Text = line.name;

        bool isVoiced = !string.IsNullOrEmpty(dubABName) && line.dub_id != "";
        _dub?.Node.Active = isVoiced;
        if (isVoiced && _dub is not null)
        {
            _dub.Set(dubABName, line.dub_id);
            _dub.Group?.NotifyToggleOn(_dub);
            _dub.isOn = true;
            _dub.Play();
        }
    }

    private void MovePicture(Sequence motion, bool isNewSpeaker, DialogAction action)
    {
        if (_charIcon is null)
        {
            return;
        }

        RectNode picture = _charIcon.RectNode;
        if (isNewSpeaker)
        {
            (picture.AnchoredPosition, _charIcon.Alpha) = (new Vector2(EntranceX, 0), 0);
            motion.Append(picture.TweenAnchoredPosition(Coordinate.X, 0, NormalTime).WithEase(_normalCurve))
                .Join(_charIcon.TweenAlpha(1, NormalTime));
        }
        else
        {
            // The picture stays where it is and this fade runs outside the sequence. It brings the
            // picture back if a narration line under the same name has faded it out.
            _charIcon.TweenAlpha(1, PictureFadeTime);
        }

        if (action is DialogAction.Angry or DialogAction.Panic or DialogAction.Happy)
        {
            // Time runs evenly from 0 to 1, so _panicCurve alone shapes the shake: a curve value
            // of 0.5 with PanicMove 10 puts the picture at x = 5. After a default slide the shake
            // starts at 0.5 + 0.1 = 0.6 s.
            void Shake(float time) => picture.AnchoredPosition = new Vector2(PanicMove * _panicCurve.Evaluate(time), 0);
            motion.AppendInterval(PanicDelay).Append(Tweens.Between(0, 1, PanicTime, Shake).WithEase(Ease.Linear));
        }
    }
}
