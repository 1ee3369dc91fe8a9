/*
 * Plays the chain of lines that makes up one guide stage. SetGuide looks up a row, starts its
 * voice, picture and portrait, and ShowLine puts up the text once the portrait load calls back.
 * OnClickNext goes on from nextLineId, until an id that is 0 or has no row leads to EndOfDialog.
 * That folds the box and either ends the guide or opens the stage's holes. InitDialog has to run
 * before the first line, since it sets the folded state that ShowLine tests.
 */
namespace Orvanta.Client.UI;

public sealed partial class GuideUI
{
    private const string ASSETBUNDLE_NAME_CHARACTER_ICON = Portraits.Bundle;
    private const string AB_TUTORIAL = "tutorial/pack";
    private const float PlainHeight = 280;
    private const float PictureHeight = 910;
    private const float UnfoldSeconds = 0.5f;
    private const float SignRise = 20;
    private const float SignSeconds = 0.5f;
    private const float VoiceUnloadDelay = 3;

    /// <summary>
    /// Flat in height only. ShowLine takes a Y of 0 to mean that the box is still shut, so it
    /// unfolds for a chain's first line and stays open for the rest.
    /// </summary>
    private static readonly Vector3 Folded = new(1, 0, 1);

    private readonly SpriteSlot portrait = new();
    private readonly SpriteSlot picture = new();

    [Authored] private RectNode dialogBg = null!;
    [Authored] private UIScenarioBubble scenarioBubble = null!;
    [Authored] private OrvantaButton touchBtn = null!;
    [Authored] private Image pictureImage = null!;
    [Authored] private Image dialogSign = null!;

    private TaskHandle? tapGuard;
    private int nextLineId;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        portrait.Release();
        picture.Release();
    }

    private static Routine PlayerDubSound(string dub_name)
    {
        yield return Wait.While(static () => OrvantaUIRoot.instance.IsOpenLoading);
        AudioManager.instance.PlaySoundDialog(AudioManager.AB_SOUNDFX_TUTORIAL, dub_name, 1, VoiceUnloadDelay);
    }

    private void InitDialog()
    {
        // The bobbing never ends, so it is started once here; from then on SetGuide only shows or
        // hides the sign.
        dialogBg.LocalScale = Folded;
        dialogSign.RectNode.TweenAnchoredPosition(Coordinate.Y, SignRise, SignSeconds)
            .Relative()
            .WithEase(Ease.InOutCubic)
            .WithLoops(Tween.Endless, LoopType.Yoyo);
        dialogSign.Node.Active = false;
    }

    private void OnClickNext() => SetGuide(nextLineId);

    /// <param name="dialogId">0 ends the chain.</param>
    private void SetGuide(int dialogId)
    {
        // Comes first because it also stops a pending tap guard, which would otherwise lift the
        // blocking layer while the next line is still loading.
        SetTouchBtn(false);
        if (dialogId == 0 || OrvantaTable.Dialog.Get(dialogId) is not { } line)
        {
            EndOfDialog();
            return;
        }

        nextLineId = line.next_a_id;
        dialogSign.Node.Active = nextLineId != 0;
        if (line.dub_id != "")
        {
            RunBound(PlayerDubSound(line.dub_id));
        }

        // Takes away the last line's picture and shrinks the box from 910 to 280 until a new one
        // arrives.
        ShowPicture(null);
        if (line.pic_char_id != "")
        {
            picture.Load(AB_TUTORIAL, line.pic_char_id, ShowPicture);
        }

        portrait.Load(ASSETBUNDLE_NAME_CHARACTER_ICON, line.pic_id, sprite => ShowLine(line, sprite));
    }

    private void ShowPicture(Sprite? sprite)
    {
        pictureImage.Sprite = sprite;
        pictureImage.Node.Active = sprite is not null;
        dialogBg.Height = sprite is null ? PlainHeight : PictureHeight;
    }

    private void ShowLine(Entity_Dialog.Param line, Sprite? icon)
    {
        // A missing portrait is only logged: the line must still appear and free the taps, or the
        // chain would stop here.
        if (icon is null)
        {
            Log.Error("Cannot find icon = " + line.pic_id);
        }

        scenarioBubble.Node.Active = true;
        scenarioBubble.Set(line, icon, null);
        SetTouchBtn(true);
        if (dialogBg.LocalScale.Y == 0)
        {
            dialogBg.TweenScale(Vector3.One, UnfoldSeconds).WithEase(Ease.OutBack);
        }
    }

    /// <summary>The blocking layer takes the taps while a line loads, and one that comes too soon after it.</summary>
    private void SetTouchBtn(bool active)
    {
        tapGuard?.Stop();
        blockBg.Active = touchBtn.Node.Active = true;
        if (active)
        {
            tapGuard = Tasks.After(TapGuardSeconds, () => blockBg.Active = false, this);
        }
    }

    private void EndOfDialog()
    {
        // An unfolding still in progress would scale the box up again after it has been folded.
        Tweens.Kill(dialogBg);
        dialogBg.LocalScale = Folded;
        scenarioBubble.Node.Active = touchBtn.Node.Active = false;
        picture.Release();
        ShowPicture(null);
        if (isSkipSetHole)
        {
            EndOfGuide();
        }
        else
        {
            SetAllHole(true);
        }
    }
}
