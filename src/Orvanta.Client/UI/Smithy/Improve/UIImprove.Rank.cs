/*
 * Shows a weapon at the top of its rank and sends its rank-up. Set calls SetRank once the improve
 * level reaches MAX_LEVEL and IsRankUp holds; PayOrAsk then decides whether a click sends, asks
 * for diamonds or offers the mall, and sending goes through OnRank. The cost cells and level
 * labels are shared with SetImprove, so SetRank must overwrite what that left.
 */
using System.Globalization;
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIImprove
{
    /// <summary>The dust held, up to the need, in the colour of whether it is enough, over the need.</summary>
    private const string NeedDustFormat = "<color=#{2}>{0}</color>/{1}";

    [Authored] private Node _rankPanel = null!;
    [Authored] private OrvantaButton _rankBtn = null!;
    [Authored] private OrvantaButton _rankPreviewBtn = null!;
    [Authored] private Image _starFly = null!;
    [Authored] private Image _starFlyFill = null!;
    [Authored] private Label _needDustText = null!;
    [Authored] private List<Node> _starFlyPath = [];
    [Authored(Optional = true)] private Curve? _starPopupCurve;
    [Authored(Optional = true)] private float _starPopupTime = 0.3f;
    [Authored(Optional = true)] private float _starFillTime = 2;
    [Authored(Optional = true)] private float _starFlyTime = 1;
    [Authored(Optional = true)] private float _starRotateTime = 0.5f;
    [Authored(Optional = true)] private Ease _starPathEase = Ease.InQuart;

    public void SetRank(Equipment data)
    {
        var quote = RankQuote(data);
        int dust = GetDustSum(GetStartCoinType(ItemColorOf(data)));
        _improvePanel.Active = false;
        _rankPanel.Active = true;

        _starFlyFill.FillAmount = 0;
        PopUp(_starFly.Node);
        PopUp(_needDustText.Node);
        _improveLevel.Text = $"{data.ImproveLevel}";
        _improveLevel.SetColor(DefaultTextColor.White);
        ShowLevelCaption(false);

        ShowCosts(data, quote.Taken, !quote.DustEnough);
        // A rank-up shows no money price, so the cell that SetImprove turns on is hidden here.
        _materials[MoneyCell].Obj.Active = false;
        string color = Code(quote.DustEnough ? DefaultTextColor.White : DefaultTextColor.Red);
        // The held figure is capped at the need: 80 dust against 50 reads 50/50, and 30 reads
        // 30/50.
        _needDustText.Text = string.Format(
            CultureInfo.InvariantCulture, NeedDustFormat, Math.Min(dust, quote.Need), quote.Need, color);

        // Captured now, so the click ranks up the weapon priced here even if _data has changed
        // since.
        string uid = data.Uid ?? "";
        _rankBtn.Click.SetListener(PayOrAsk(
            quote.DustEnough, quote.Diamonds, useDiamond => OnRank(uid, useDiamond, FlyingDust(quote.Taken))));
        _rankPreviewBtn.Click.SetListener(() => OnOpenRankPreview(true));
    }

    public void OnRank(string uid, bool useDiamond, List<ItemCoinType> efxList)
    {
        var request = new UFurnaceAdvanced { Weapons_Uid = uid, Diamond = useDiamond };
        OrvantaMessageMgr.RequestWeaponRankUp(request, reply =>
        {
            // A refused rank-up leaves the screen as it stands, with no show and no renewed offer.
            if (!reply.Succeeded)
            {
                return;
            }

            PlayPlayRankUp(efxList, reply);
            var player = PlayerData.instance;
            int star = OrvantaFormula.AttributeStarRank(OrvantaFormula.AttributePoint(player.Stats));
            RecommendOffer.Renew(RecommendOffer.Weapon, star);
        });
    }

    private void PopUp(Node node)
    {
        // Scale restarts from zero, so the pop-up replays on every SetRank.
        node.Active = true;
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1, _starPopupTime).WithEase(_starPopupCurve);
    }
}
