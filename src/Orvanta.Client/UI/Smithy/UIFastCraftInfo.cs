using Orvanta.Client.Network;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>A running forging's time left and its price in diamonds, with the button that finishes it at once.</summary>
public sealed class UIFastCraftInfo : Component
{
    public const int POP_MSG_ID = 241;

    private const int NotEnoughDiamondsMessage = 13100;

    private int _diamond;
    private UIBlueprint? _current;

    [Authored] private Label ItemName = null!;
    [Authored] private Label Time = null!;
    [Authored] private Button Button = null!;
    [Authored(Optional = true)] private Label? Price;

    public void Set(UIBlueprint cell)
    {
        Node.Active = cell.isOn;
        _current = cell;
        if (cell.DeadlineData is { } forging)
        {
            ItemName.Text = OrvantaTable.Item[forging.Source].name;
        }

        Refresh();
    }

    public void OnCompleteNow()
    {
        if (PlayerData.instance.DiamondAll < _diamond)
        {
            OrvantaUIRoot.instance.ShowMsgBox(true, NotEnoughDiamondsMessage, ToMall);
            return;
        }

        var cell = _current;
        OrvantaUIRoot.instance.ShowMsgBox(true, () => Send(cell), null, POP_MSG_ID, TextTag.Coin($"{_diamond}"));
    }

    /// <summary>The same text as the count-down: hours and minutes below a day, then days in front.</summary>
    public static string FormatSpan(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return span.Days > 0 ? $"{span.Days}.{span:hh\\:mm\\:ss}" : $"{span:hh\\:mm\\:ss}";
    }

    protected override void OnFrame()
    {
        if (_current is not null)
        {
            Refresh();
        }
    }

    /// <summary>
    /// The smithy gives way to the mall: the hall's camera draws back out, and the mall opens at its start once it is
    /// out, or at once when the camera is already still.
    /// </summary>
    private static void ToMall() => Tasks.Run(MallUI.LoadThen(static mall =>
    {
        EventManager.Send(EventID.SetSceneUI, SceneUI.NONE);
        if (OrvantaCamera.instance.MoveTween is { IsPlaying: true } move)
        {
            move.OnComplete(() => mall.RunBound(mall.StartOpen()));
        }
        else
        {
            mall.RunBound(mall.StartOpen());
        }
    }));

    private void Refresh()
    {
        if (_current is null)
        {
            return;
        }

        int seconds = _current.RemainTime;
        Time.Text = FormatSpan(seconds);
        _diamond = Prices.FastCraftDiamonds(seconds);
        Price?.Text = $"{_diamond}";
        Button.Interactable = seconds > 0;
        if (seconds < 1)
        {
            _current.isOn = false;
            Node.Active = false;
        }
    }

    private void Send(UIBlueprint? cell) => OrvantaMessageMgr.RequestWeaponForgingDone(
        new UFurnaceForgingDone { Seat_Uid = SmithyRules.ForgingSeat }, reply =>
        {
            if (!reply.Succeeded)
            {
                return;
            }

            Node.Active = false;
            if (cell is not null && cell.IsAlive())
            {
                cell.isOn = false;
                if (reply.Item is { } entry)
                {
                    cell.Set(new DeadlineItem(entry), UIBlueprint.CraftState.Done);
                }
            }

            if (PlayerData.instance.IsVipUpgrade)
            {
                UICanvasBase.LoadDetached<UIVipUpgrade>(UIVipUpgrade.ASSET_NAME, static screen => screen.Open(null));
            }
        });
}
