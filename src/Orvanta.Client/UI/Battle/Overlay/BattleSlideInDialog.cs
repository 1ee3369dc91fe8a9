/*
 * Slides a dialog panel along X between its resting place at 0 and a place further out.
 * SetMonsterDialogDetail looks up the texts and portrait and passes them to SetDialogPanel, which
 * fills the panel and may show it. Each show first snaps the panel back to rest, then slides it
 * out and can start a routine that hides it after a stay. hasMonsterDialogReset tells that routine
 * whether there is still anything to hide.
 */
namespace Orvanta.Client.UI;

/// <summary>The panel that slides in from the edge of the screen with a speaker's name, line and portrait.</summary>
public sealed class BattleSlideInDialog : Component
{
    private const float SlideSeconds = 0.7f;
    private const float StaySeconds = 3;
    private const float OutX = 750;

    /// <summary>Leaves the portrait's empty place beyond the edge.</summary>
    private const float OutXWithoutPortrait = 600;

    [Authored] private Node monsterDialogObj = null!;
    [Authored] private Label monsterDialogName = null!;
    [Authored] private Label monsterDialogContent = null!;
    [Authored] private Image monsterIcon = null!;

    /// <summary>
    /// True while the panel rests at 0; false from the start of a slide out until the way back is
    /// complete.
    /// </summary>
    private bool hasMonsterDialogReset = true;

    public void SetMonsterDialogDetail(int monsterId, int dialogId)
    {
        // If either table row is missing, nothing happens and the panel keeps its present state.
        if (OrvantaTable.Monster.Get(monsterId) is { } monster && OrvantaTable.Dialog.Get(dialogId) is { } line)
        {
            BattleIcons.LoadPortrait(line, sprite => SetDialogPanel(monster.name, OrvantaTableUtility.WithPlayerName(line.dialog_a), sprite, true, true));
        }
    }

    public void SetDialogPanel(string name, string content, Sprite? sprite, bool needResetPosition, bool showPanel)
    {
        // The panel goes back to rest before its content changes, so new words do not appear on a
        // panel that is still out. With showPanel false it stays there, filled, until
        // ShowDialogPanel is called.
        HideDialogPanel(hideImmediatly: true);
        monsterIcon.Node.Active = sprite is not null;
        monsterIcon.Sprite = sprite;
        monsterDialogName.Text = name;
        monsterDialogContent.Text = content;
        if (showPanel)
        {
            ShowDialogPanel(needResetPosition, sprite is not null);
        }
    }

    /// <param name="needResetPosition">It slides away again by itself.</param>
    public void ShowDialogPanel(bool needResetPosition, bool hasIcon)
    {
        HideDialogPanel(hideImmediatly: true);
        SlideTo(hasIcon ? OutX : OutXWithoutPortrait);
        hasMonsterDialogReset = false;
        if (needResetPosition)
        {
            RunBound(HideLater());
        }
    }

    public void HideDialogPanel(bool hideImmediatly)
    {
        // A running slide would go on writing X and pull the panel away from the position set
        // below.
        Tweens.Kill(monsterDialogObj);
        if (hideImmediatly)
        {
            monsterDialogObj.LocalPosition = Vector3.Zero;
            hasMonsterDialogReset = true;
        }
        else
        {
            SlideTo(0).OnComplete(() => hasMonsterDialogReset = true);
        }
    }

    private ValueTween<float> SlideTo(float x) =>
        monsterDialogObj.TweenLocalPosition(Coordinate.X, x, SlideSeconds).WithEase(Ease.OutQuint);

    private Routine HideLater()
    {
        yield return Wait.Seconds(StaySeconds);
        // The panel may have been put back during the wait, and then needs no second slide.
        if (!hasMonsterDialogReset)
        {
            HideDialogPanel(hideImmediatly: false);
        }
    }
}
