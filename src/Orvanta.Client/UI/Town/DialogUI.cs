namespace Orvanta.Client.UI;

/// <summary>A speech bubble over someone in a hub scene. Each tap brings the next line, or closes it.</summary>
public sealed class DialogUI : UICanvasBase
{
    public const string ASSET_NAME = "DialogUI";

    private const float FADE_TIME = 0.3f;
    private const string OpenSound = "sound018";

    [Authored] private DialogBubble _normal = null!;
    [Authored] private DialogBubble _shock = null!;
    [Authored] private DialogBubble _think = null!;

    /// <summary>Null while a free text shows.</summary>
    private Entity_Dialog.Param? currentDialogParam;
    private Vector2 currentLayoutPosition;
    private Action? onClose;

    /// <summary>The marks over the scene's doors and models would stand over the bubble, so they wait.</summary>
    public override void Open()
    {
        base.Open();
        UISound.Play(OpenSound);
        PromptCacheMgr.Instance.Set3DPrompt(false);
    }

    public void Setup(string dialog, DialogEmotion emotion, Vector3 worldPosition, Action? onClose)
    {
        this.onClose = onClose;
        SetupLayoutMessage(dialog, emotion, OnScreen(worldPosition));
    }

    public void Setup(int dialog_id, Vector3 worldPosition, Action? onClose)
    {
        this.onClose = onClose;
        SetupLayoutMessage(dialog_id, OnScreen(worldPosition));
    }

    public void SetupLayoutMessage(int dialog_id, Vector2 layoutPosition)
    {
        currentDialogParam = OrvantaTable.Dialog.Get(dialog_id);
        var emotion = (DialogEmotion)(currentDialogParam?.emotion ?? 0);
        SetupLayoutMessage(OrvantaTableUtility.WithPlayerName(currentDialogParam?.dialog_a ?? ""), emotion, layoutPosition);
    }

    public void SetupLayoutMessage(string dialog, DialogEmotion emotion, Vector2 layoutPosition)
    {
        currentLayoutPosition = layoutPosition;
        DialogBubble picked = emotion switch
        {
            DialogEmotion.Shock => _shock,
            DialogEmotion.Think => _think,
            _ => _normal,
        };
        picked.Set(dialog);
        picked.MoveTo(layoutPosition);
        foreach (DialogBubble bubble in (DialogBubble[])[_normal, _shock, _think])
        {
            bubble.Node.Active = bubble == picked;
        }
    }

    public void OnClickDialogBtn()
    {
        if (currentDialogParam is { next_a_id: not 0 } line)
        {
            SetupLayoutMessage(line.next_a_id, currentLayoutPosition);
            return;
        }

        Tasks.Run(StartCloseAndUnload());
    }

    /// <summary>Calls the opener back from here, so that the back key too lets a halted walker go on.</summary>
    public override Routine StartClose()
    {
        onClose?.Invoke();
        onClose = null;
        PromptCacheMgr.Instance.Set3DPrompt(true);
        return base.StartClose();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        uiCanvasGroup.FadeTo(1, FADE_TIME).From(0);
    }

    private static Vector2 OnScreen(Vector3 worldPosition) =>
        OrvantaUtility.WorldToScreenPosition(Camera.Main!, worldPosition);
}
