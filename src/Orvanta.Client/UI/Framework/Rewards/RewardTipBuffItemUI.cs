/*
 * Fills in the blessing's name, moves the ornaments out to fit its width, then shows the row with
 * a short downward punch.
 */
namespace Orvanta.Client.UI;

/// <summary>The name of a blessing between two ornaments.</summary>
public sealed class RewardTipBuffItemUI : Component
{
    private const float PunchSeconds = 0.3f;

    private static readonly Vector3 LeftOrnament = new(20, -3, 0);
    private static readonly Vector3 RightOrnament = new(130, -3, 0);
    private static readonly Vector3 Punch = new(0, -30, 0);

    [Authored] private Label textName = null!;
    [Authored] private Node imageDeco_0 = null!;
    [Authored] private Node imageDeco_1 = null!;

    public void Setup(Entity_Buff.Param buff)
    {
        textName.Text = buff.name;
        // The ornaments move apart by half the text's width each: a name 200 wide puts them at X
        // -80 and 230.
        var halfWidth = new Vector3(textName.PreferredWidth / 2, 0, 0);
        imageDeco_0.LocalPosition = LeftOrnament - halfWidth;
        imageDeco_1.LocalPosition = RightOrnament + halfWidth;
        Node.Active = true;
        Node.PunchPosition(Punch, PunchSeconds);
    }
}
