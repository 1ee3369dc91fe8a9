/*
 * Turns presses and taps on a widget into calls on the shared TipUI layer. In press mode, pointer
 * down prepares the board and turns the layer on, and release or deactivation turns it off. In the
 * other modes a tap opens the tooltip through OpenUntilTap, or closes the one that is on. Setup
 * has to supply the show callback first, as PrepareBoard logs an error without it.
 */
namespace Orvanta.Client.UI;

/// <summary>A button that opens a tooltip when it is tapped or held. Its callbacks provide the board.</summary>
public class TipButton : Button
{
    private Action<TipButton>? onShowTipUI;
    private Action<TipButton>? onHideTipUI;
    private bool isHeld;

    [Authored] public TipUI.ETipButtonType InputType { get; set; } = TipUI.ETipButtonType.ClickDisplay;

    [Authored] public Node? TargetObject { get; set; }

    [Authored] public bool UseBlur { get; set; } = true;

    private bool IsPressDisplay => InputType == TipUI.ETipButtonType.PressDisplay;

    public void Setup(
        Action<TipButton>? onShow,
        Action<TipButton>? onHide,
        TipUI.ETipButtonType inputType = TipUI.ETipButtonType.ClickDisplay,
        bool useBlur = true)
    {
        (onShowTipUI, onHideTipUI) = (onShow, onHide);
        (InputType, UseBlur) = (inputType, useBlur);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsPressDisplay)
        {
            isHeld = true;
            PrepareBoard();
            TipUI.instance.Setup(true, this);
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        LetGo();
    }

    public override void OnTap(PointerEvent e)
    {
        base.OnTap(e);
        if (IsPressDisplay)
        {
            return;
        }

        // IsOn belongs to the whole layer, so a tap here while another button's tooltip is on
        // closes that one and opens nothing.
        if (TipUI.instance.IsOn)
        {
            TipUI.instance.DisableTipBoard();
            return;
        }

        PrepareBoard();
        TipUI.instance.OpenUntilTap(this, onHideTipUI);
    }

    /// <summary>A button that goes away under the pointer never hears of the release.</summary>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        LetGo();
    }

    private void PrepareBoard()
    {
        if (onShowTipUI.IsAlive())
        {
            onShowTipUI(this);
            return;
        }

        Log.Error(
            $"<color=red><b>::Tip Button Error::</b> The TipButton Object '{Node.Name}' is not set properly.</color>");
    }

    private void LetGo()
    {
        // The flag is cleared before the test, so a release followed by a deactivation hides the
        // board once, and a button that was not held leaves the layer alone.
        bool wasHeld = isHeld;
        isHeld = false;
        if (!wasHeld || !TipUI.instance.IsOn)
        {
            return;
        }

        if (onHideTipUI.IsAlive())
        {
            onHideTipUI(this);
        }

        TipUI.instance.Setup(false);
    }
}
