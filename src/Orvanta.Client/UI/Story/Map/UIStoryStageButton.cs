/*
 * Shows one stage of the map as locked or open. ResetBtn gives the locked look, clears the sprite
 * overrides and stops the old arrow motion, while Set gives the open look, with an icon chosen by
 * completion and button sprites chosen by difficulty. The tutorial text is switched separately,
 * and a call to SetTutorial has to follow ResetBtn, which hides it.
 */
namespace Orvanta.Client.UI;

/// <summary>A stage on the story map: locked, new, cleared or cleared perfectly.</summary>
public sealed class UIStoryStageButton : Component
{
    /// <summary>The completion value of a stage that is open but not yet cleared in this round.</summary>
    public const int NotCleared = -1;

    /// <summary>
    /// The arrows mirror each other about x = 0: at rest they stand at -34.5 and 34.5, and at their
    /// nearest at -26.3 and 26.3.
    /// </summary>
    private const float ArrowRestX = 34.5f, ArrowNearX = 26.3f, ArrowY = -9.5f;

    [Authored] private OrvantaButton _btn = null!;
    [Authored] private Image _icon = null!, _numBg = null!;
    [Authored] private Label _num = null!;
    [Authored] private Node _lock = null!, _lockSpecial = null!, _tutorialText = null!;
    [Authored] private RectNode _lockSpecialArrow1 = null!, _lockSpecialArrow2 = null!;
    [Authored] private Sprite _normalIdle = null!, _normalPress = null!, _hardIdle = null!, _hardPress = null!;
    [Authored] private Sprite _numClear = null!;
    [Authored] private List<Sprite> _iconNewSprites = [], _iconSprites = [], _iconPerfectSprites = [];

    public OrvantaButton Btn => _btn;

    /// <summary>Locks the stage. One that opens a feature still answers a tap, by naming that.</summary>
    public void ResetBtn(string? enableUi)
    {
        bool isSpecial = !string.IsNullOrEmpty(enableUi);
        (_lock.Active, _lockSpecial.Active, _btn.Interactable) = (!isSpecial, isSpecial, isSpecial);
        (_icon.Node.Active, _tutorialText.Active) = (false, false);
        (_numBg.OverrideSprite, _icon.OverrideSprite) = (null, null);
        // The rattle loops endlessly with this node as its target, so without this a second reset
        // would leave two of them moving the same arrows.
        Tweens.Kill(Node);
        if (isSpecial)
        {
            _btn.Click.SetListener(() =>
                OrvantaUIRoot.instance.ShowMsgBox(false, StoryMessage.Text(StoryMessage.StageOpens, enableUi)));
            RattleArrows();
        }
    }

    /// <param name="complete">The perfect clears, or <see cref="NotCleared"/>.</param>
    /// <param name="isClear">Whether today's plays are used up.</param>
    public void Set(int complete, bool isClear, QuestIcon icon, bool isHard)
    {
        // -1 takes the new icons, 0 the plain ones, and another value, such as 3, the perfect
        // ones.
        List<Sprite> icons = complete switch
        {
            NotCleared => _iconNewSprites,
            0 => _iconSprites,
            _ => _iconPerfectSprites,
        };
        (_btn.Interactable, _icon.Node.Active, _lock.Active, _lockSpecial.Active) = (true, true, false, false);
        // A list too short for this icon gives null, the value ResetBtn also sets, instead of an
        // exception.
        _icon.OverrideSprite = icons.ElementAtOrDefault((int)icon);
        _numBg.OverrideSprite = isClear ? _numClear : null;
        _btn.Node.Require<Image>().Sprite = isHard ? _hardIdle : _normalIdle;
        _btn.PressedSprite = isHard ? _hardPress : _normalPress;
    }

    public void SetTutorial(bool value) => _tutorialText.Active = value;

    public void SetNumber(int num) => _num.Text = $"{num}";

    private void RattleArrows()
    {
        void Place(float x)
        {
            _lockSpecialArrow1.AnchoredPosition = new Vector2(-x, ArrowY);
            _lockSpecialArrow2.AnchoredPosition = new Vector2(x, ArrowY);
        }

        // Four legs of 0.1 s go in, out, in and out, so the arrows end at rest after 0.4 s. Each
        // call builds a new tween, as the sequence needs two.
        Tween Rattle() => Tweens.Between(ArrowRestX, ArrowNearX, 0.1f, Place).WithLoops(4, LoopType.Yoyo);

        Place(ArrowRestX);
        // One round lasts 3.8 s: 0.4 of rattle, 1 of rest, 0.4 of rattle and 2 of rest.
        Tweens.Sequence().WithTarget(Node).WithLoops(Tween.Endless)
            .Append(Rattle()).AppendInterval(1).Append(Rattle()).AppendInterval(2);
    }
}
