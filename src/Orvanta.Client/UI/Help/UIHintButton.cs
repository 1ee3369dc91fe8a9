using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>A screen's help button.</summary>
public sealed class UIHintButton : Component
{
    private UIHint? _ui;
    private TaskHandle? opening;

    [Authored] public HintId Id { get; set; }

    public void OnClick()
    {
        if (opening is not { IsRunning: true })
        {
            opening = Tasks.Run(StartClick(Id));
        }
    }

    /// <summary>Opens the page if this device has not shown it yet.</summary>
    public void CheckFirstTime()
    {
        HintBtnRecord record = OrvantaUIRoot.instance.HintBtnRecord;
        if (record.GetKeyValue(Id) == 0)
        {
            OnClick();
            record.SetKeyValue(Id, 1);
            record.Save();
        }
    }

    /// <summary>
    /// <see cref="CheckFirstTime"/> once the town camera has come to rest, so that the page opens over where the player
    /// now looks.
    /// </summary>
    public void CheckFirstTimeWhenStill()
    {
        if (OrvantaCamera.instance.MoveTween is { IsPlaying: true } move)
        {
            move.OnComplete(CheckFirstTime);
            return;
        }

        CheckFirstTime();
    }

    /// <summary>
    /// <see cref="CheckFirstTime"/> when the town camera's move to the screen's keeper ends. A screen that opens without
    /// such a move opens no page by itself.
    /// </summary>
    public void CheckFirstTimeOnArrival()
    {
        if (OrvantaCamera.instance.MoveTween is { IsPlaying: true } move)
        {
            move.OnComplete(CheckFirstTime);
        }
    }

    protected override void OnDestroyed() => _ui?.Unload();

    private Routine StartClick(HintId id)
    {
        // The backdrop is to show the screen, not the curtain behind which that opened.
        yield return Wait.While(static () => OrvantaUIRoot.instance.IsOpenLoading);
        UIHint? page = UICanvasBase.GetUI<UIHint>();
        bool isOwn = page is null;
        if (isOwn)
        {
            // Handed to the routine rather than to this button, whose screen may close while the page loads.
            yield return Wait.For(UICanvasBase.Load<UIHint>(UIHint.ASSET_NAME, loaded => page = loaded));
        }

        if (IsDestroyed)
        {
            // Nobody is left to show the page or to close it.
            if (isOwn)
            {
                page?.Unload();
            }

            yield break;
        }

        _ui = page;
        _ui?.Set(id);
        _ui?.Open();
    }
}
