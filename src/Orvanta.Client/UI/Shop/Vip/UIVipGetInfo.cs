using System.Globalization;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>
/// How VIP points are earned, with a door to each place that earns them. Leaving by a door closes the VIP screen first.
/// </summary>
public sealed class UIVipGetInfo : Component
{
    public const float FADE_TIME = 0.3f;

    private const int VariesMessage = 390;

    /// <summary>What each way earns, in the order of its label: a Parameter's points, or a word that it varies.</summary>
    private static readonly string?[] Earnings = ["VIP_GET_VYR_4", null, null, null, "VIP_GET_VYR_6", "VIP_GET_VYR_1"];

    [Authored] private List<Label> _addPoints = [];

    /// <summary>The screens that the six doors lead to, in the order of the buttons.</summary>
    public static readonly (string Screen, int Tab)[] Doors =
    [
        (ScreenRoutes.Arena, 0), (UIStory.ASSET_NAME, 0), (ScreenRoutes.Island, 0), (ScreenRoutes.Challenge, 0),
        (ChivalryUI.ASSET_NAME, 0), (ScreenRoutes.Mall, MallUI.AtStart),
    ];

    public void Open()
    {
        Node.Active = true;
        var group = Node.GetOrAdd<Group>();
        group.Alpha = 0;
        group.FadeTo(1, FADE_TIME);
    }

    public void Close() => Node.Active = false;

    public void OnClickBtn1() => Leave(0);

    public void OnClickBtn2() => Leave(1);

    public void OnClickBtn3() => Leave(2);

    public void OnClickBtn4() => Leave(3);

    public void OnClickBtn5() => Leave(4);

    public void OnClickBtn6() => Leave(5);

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < _addPoints.Count && i < Earnings.Length; i++)
        {
            _addPoints[i].Text = Earnings[i] is { } key
                ? $"+{OrvantaTable.Parameter[key].value.ToString(CultureInfo.InvariantCulture)}"
                : OrvantaTable.Message.GetString(VariesMessage) ?? "";
        }
    }

    private void Leave(int door)
    {
        Node.GetInParents<UIVip>()?.Close();
        ScreenRoutes.Go(Doors[door].Screen, Doors[door].Tab);
    }
}
