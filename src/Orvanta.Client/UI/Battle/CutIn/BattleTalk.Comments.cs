/*
 * Pops friends' comments up over a skill's cut-in, with a switch that hides them and a button that
 * opens the screen for writing one. OnCreated moves the comment layer from this screen to the UI
 * root, so closing and destroying the screen have to hide and destroy that layer separately.
 * ShowComments fills a list of items that grows as needed and is reused from skill to skill.
 * Whether the layer is active is the switch's only state, and its caption is worked out from that.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class BattleTalk
{
    private const int HideCommentsMessage = 1425;
    private const int ShowCommentsMessage = 1426;
    private const float CommentInterval = 0.2f;

    /// <summary>Two scatterings of the places where comments pop up.</summary>
    private static readonly Vector2[][] SpreadInfo =
    [
        [
            new(-529, 106), new(529, 106), new(-249, -209), new(249, -109), new(0, 0),
            new(-312, 241), new(405, 309), new(0, 312), new(-660, -202), new(642, -202),
        ],
        [
            new(-456, 202), new(485, 159), new(-485, -159), new(398, -112), new(-200, 10),
            new(-635, 55), new(635, 55), new(80, 0), new(0, -370), new(0, 370),
        ],
    ];

    private readonly List<DanmakuItem> danmakuItemList = [];

    [Authored] private Node danmakuCanvasArea = null!;
    [Authored] private DanmakuItem danmakuRef = null!;
    [Authored] private Node danmakuBtnArea = null!, danmakuPostArea = null!;
    [Authored] private Button danmakuActiveBtn = null!;
    [Authored] private Label danmakuActiveText = null!;

    public override Routine StartClose()
    {
        // The base's closing runs as a task of its own, so the layer is hidden at once instead of
        // after it.
        Tasks.Run(base.StartClose());
        if (danmakuCanvasArea.IsAlive())
        {
            danmakuCanvasArea.Active = false;
        }

        yield break;
    }

    public void CloseAllDanmuku()
    {
        foreach (DanmakuItem item in danmakuItemList)
        {
            // A comment still waiting out its delay would otherwise turn its node on again when
            // its tween starts.
            Tweens.Kill(item.Node);
            item.Node.Active = false;
        }
    }

    /// <summary>Destroys the comment layer, which does not hang under this screen.</summary>
    public void DestroyExtraObj()
    {
        if (danmakuCanvasArea.IsAlive())
        {
            danmakuCanvasArea.Destroy();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        danmakuCanvasArea.SetParent(OrvantaUIRoot.instance.Node);
        danmakuCanvasArea.ResetLocalPose();
        UpdateDanmakuBtnState([]);
    }

    protected override void OnDestroyed()
    {
        DestroyExtraObj();
        base.OnDestroyed();
    }

    private void ShowComments(string uid, List<BulletData>? comments)
    {
        PlayerData player = PlayerData.instance;
        danmakuBtnArea.Active = true;
        // Set before the null check, so that a friend's skill without comments can still receive
        // its first one.
        danmakuPostArea.Active =
            uid != player.Uid && player.GetFriendData(uid) is { status: FriendStatus.TWO_WAY_FRIEND };
        if (comments is null)
        {
            return;
        }

        Vector2[] places = SpreadInfo[Rng.Cosmetic.Next(SpreadInfo.Length)];
        int start = Rng.Cosmetic.Next(places.Length);
        // Places are taken in turn from a random start and wrap round: from 7 of 10, the first
        // three comments take 7, 8 and 9 and the fourth takes (7 + 3) % 10 = 0, after 0.6 seconds.
        // An eleventh would share the first one's place.
        foreach (var (order, comment) in comments.Index())
        {
            // The order rises by one each time, so the list is never more than one item short.
            if (order == danmakuItemList.Count)
            {
                danmakuItemList.Add(danmakuRef.Node.Instantiate(danmakuCanvasArea).Require<DanmakuItem>());
            }

            danmakuItemList[order].Set(comment);
            danmakuItemList[order].PopIn(places[(start + order) % places.Length], order * CommentInterval);
        }

        UpdateDanmakuBtnState(comments);
    }

    /// <summary>Without comments the switch stands idle and blank.</summary>
    private void UpdateDanmakuBtnState(List<BulletData> comments)
    {
        danmakuActiveBtn.Interactable = comments.Count > 0;
        if (comments.Count == 0)
        {
            danmakuActiveText.Text = "";
            return;
        }

        ShowSwitchCaption();
    }

    private void ShowSwitchCaption() => danmakuActiveText.Text =
        OrvantaTable.Message.GetString(danmakuCanvasArea.Active ? HideCommentsMessage : ShowCommentsMessage);

    private void OnClickActiveDanmaku()
    {
        danmakuCanvasArea.Active = !danmakuCanvasArea.Active;
        ShowSwitchCaption();
    }

    private void OnClickPostDanmaku()
    {
        // Opens only if the battle's first character is a knight with an id; the skill is the one
        // that ShowTexts last recorded.
        if (battleMainRef.characList is [{ IsKnight: true, Uid: not "" } knight, ..])
        {
            BattleManager.instance?.OpenDanmakuInput(knight.Uid, currentSkillId);
        }
    }
}
