namespace Orvanta.Client.UI;

/// <summary>The layer above all screens that shows one tooltip, beside a copy of the widget that it explains.</summary>
public sealed class TipUI : TSingleton<TipUI>, ITapHandler
{
    public const string UI_ASEET_PATH = "ui";

    private const float ShowDelay = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float FadeFrom = 0.5f;

    private readonly List<BaseTipBoard> _boards = [];

    [Authored] private Group uiCanvasGroup = null!;
    [Authored] private RawImage imageBg = null!;
    [Authored] private Graphic Blocker = null!;
    [Authored] private bool OverrideBlurSetting = false;
    [Authored] private bool OverrideUseBlur = true;

    private TaskHandle? showTaskHandle;
    private TipButton? currentPressedButton;
    private TipButton? tmpPressedButton;
    private Action<TipButton>? OnHideTipUIEventCache;
    private TipButton? OnHideTipUITargetCache;

    /// <summary>How a tooltip is opened and closed.</summary>
    public enum ETipButtonType
    {
        /// <summary>Shown while the pointer is held down.</summary>
        PressDisplay = 0,

        /// <summary>One tap opens it and the next closes it.</summary>
        ClickDisplay = 1,

        /// <summary>The same, but the copy of the widget takes no taps.</summary>
        ClickDisplayNotInteractable = 2,
    }

    /// <summary>The boards, each with its template.</summary>
    public enum ETipContentType
    {
        [StringValue("Tip_TextBoard")] TextBoard = 0,
        [StringValue("Tip_WeaponAndEquipBoard")] WeaponAndEqiupBoard = 1,
        [StringValue("Tip_GroceryBoard")] GroceryBoard = 2,
        [StringValue("Tip_SkillBoard")] SkillBoard = 3,
        [StringValue("Tip_MallBoard")] MallBoard = 4,
        [StringValue("Tip_SmallIconBoard")] SmallIconBoard = 5,
        [StringValue("Tip_BigIconBoard")] BigIconBoard = 6,
        [StringValue("Tip_TitleTextBoard")] TitleTextBoard = 7,
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Whether a tooltip has been asked for or is shown.</summary>
    public bool IsOn { get; private set; }

    public BaseTipBoard? GetBoard(ETipContentType type) =>
        _boards.Find(board => board.Node.Name == type.GetStringValue());

    /// <summary>Loads the boards, once.</summary>
    public Routine Init()
    {
        Log.Info("Start Init TipUI");
        if (IsInitialized)
        {
            yield break;
        }

        yield return Wait.Until(() => ResourceManager.instance.IsInitialized);
        foreach (var type in Enum.GetValues<ETipContentType>())
        {
            yield return Wait.For(ResourceManager.instance.StartLoad<Node>(UI_ASEET_PATH, type.GetStringValue()!, Add));
        }

        IsInitialized = true;
        Log.Info("End Init TipUI");
    }

    public void Setup(bool enable, TipButton? pressedButton = null)
    {
        IsOn = enable;
        showTaskHandle?.Stop();
        tmpPressedButton?.Node.Destroy();
        tmpPressedButton = null;
        currentPressedButton = enable ? pressedButton : null;
        if (enable)
        {
            showTaskHandle = RunBound(Show(OverrideBlurSetting ? OverrideUseBlur : pressedButton?.UseBlur == true));
            return;
        }

        imageBg.Texture = null;
        imageBg.Enabled = false;
        Blocker.Enabled = false;
        EventManager.Send(EventID.SetBlurUICamera, 0);
    }

    /// <summary>Opens a tooltip that stays until <see cref="DisableTipBoard"/>.</summary>
    public void OpenUntilTap(TipButton button, Action<TipButton>? onHide)
    {
        Setup(true, button);
        OnHideTipUIEventCache = onHide;
        OnHideTipUITargetCache = button;
    }

    /// <summary>Closes a tooltip that a tap opened, even if its button has gone since.</summary>
    public void DisableTipBoard()
    {
        if (!IsOn || OnHideTipUITargetCache is not { } button)
        {
            return;
        }

        var onHide = OnHideTipUIEventCache;
        (OnHideTipUIEventCache, OnHideTipUITargetCache) = (null, null);
        if (onHide.IsAlive())
        {
            onHide(button);
        }

        Setup(false);
    }

    public void OnTap(PointerEvent e) => DisableTipBoard();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsInstance)
        {
            EventManager.RegisterEvent(EventID.UpdateBlurUITexture, OnBlurred);
            imageBg.Enabled = false;
            Blocker.Enabled = false;
        }
    }

    protected override void OnDestroyed() => EventManager.UnRegisterEvent(EventID.UpdateBlurUITexture, OnBlurred);

    private void Add(string bundleName, string assetName, Node? template)
    {
        if (template?.Instantiate(Node) is { } board)
        {
            board.Name = assetName;
            board.Active = false;
            _boards.Add(board.Require<BaseTipBoard>());
        }
    }

    private Routine Show(bool useBlur)
    {
        // Unseen until the picture has been taken, so that no board ends up in its own backdrop.
        Tweens.Kill(uiCanvasGroup);
        uiCanvasGroup.Alpha = 0;
        yield return Wait.Seconds(ShowDelay);
        if (useBlur)
        {
            EventManager.Send(EventID.SetBlurUICamera, InstanceId);
            yield break;
        }

        Blocker.Enabled = true;
        Appear(blurred: false);
    }

    private void OnBlurred(object[] args)
    {
        if (IsOn && (int)args[0] == InstanceId)
        {
            Appear(blurred: true);
            imageBg.Texture = (Texture)args[1];
            imageBg.Enabled = true;
        }
    }

    /// <summary>
    /// Over a blur the widget is copied onto the layer with its board, so that it stays sharp; without one, the board
    /// that hangs under the widget is shown where it is, beside the widget that it explains.
    /// </summary>
    private void Appear(bool blurred)
    {
        Node.MoveToLast();
        if (currentPressedButton.IsAlive() && blurred)
        {
            tmpPressedButton = CopyOntoLayer(currentPressedButton);
        }
        else if (currentPressedButton.IsAlive()
            && currentPressedButton.Node.GetInChildren<BaseTipBoard>(includeInactive: true) is { } board)
        {
            ShowInPlace(board.Node);
        }

        currentPressedButton = null;
        uiCanvasGroup.Alpha = FadeFrom;
        uiCanvasGroup.TweenAlpha(1, FadeSeconds);
    }

    /// <summary>The board lies over all of its screen, widgets that come later in the screen's tree included.</summary>
    private static void ShowInPlace(Node board)
    {
        (board.Get<Canvas>() ?? board.Add<Canvas>()).DrawsLast = true;
        board.Active = true;
    }

    private TipButton CopyOntoLayer(TipButton button)
    {
        var original = button.RectNode;
        var copy = (RectNode)original.Instantiate(Node);
        copy.SiblingIndex = Blocker.Node.SiblingIndex + 1;
        copy.SetAnchor(new Vector2(0.5f), new Vector2(0.5f));
        copy.Size = original.Size;
        copy.LocalScale = original.WorldScale / Node.WorldScale;
        copy.Position = original.Position;
        if (copy.GetInChildren<BaseTipBoard>(includeInactive: true) is { } board)
        {
            board.WindowBody = BaseTipBoard.BodyOf(original);
            board.Node.Active = true;
        }

        if (button.InputType != ETipButtonType.ClickDisplay)
        {
            copy.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.TakesTaps = false);
        }

        return copy.Require<TipButton>();
    }
}
