/*
 * Plays skills through BattleTalk in a small cut-in template and reads what is left on show. Each
 * test runs two skills in a row on the same BattleTalk, the first of which shows something and the
 * second of which must not, because what the first leaves behind is the point. The remarks are
 * tested through SetSkillDetailById, the comment switch through SetSkillDetailByIndex, which takes
 * the comments keyed by the skill's id as text.
 */
namespace Orvanta.Client.Tests;

/// <summary>The remarks and the comment switch of a skill's cut-in, over the game's own tables.</summary>
public sealed class CutInTextTests : ScreenTest
{
    /// <summary>Root Spear says "Root Spear" 0.2 s into its cut-in; Heavy Bough says nothing.</summary>
    private const int RemarkingSkill = 31011, SilentSkill = 31010;

    private const string CutIn = """
        <Screen script="CutInRig" id=".canvas">
          <Camera id="lens" enabled="false" pos="0 0 -1500"/>
          <Screen script="BattleTalk" skillTextCurve_1="0:0 1:1" lineOrigins="0 0; 0 0; 0 0; 0 0">
            <Label id="SkillMsgTextModules[]" active="false"/><Label id="SkillMsgTextModules[]" active="false"/>
            <Label id="SkillMsgTextModules[]" active="false"/><Label id="SkillMsgTextModules[]" active="false"/>
            <Box id="slidePart" active="false"><Label/></Box>
            <Row id="danmakuBtnArea" active="false">
              <Button id="danmakuActiveBtn danmakuActiveText" text="" click="OnClickActiveDanmaku"/>
              <Button id="danmakuPostArea" click="OnClickPostDanmaku"/>
            </Row>
            <Box id="danmakuCanvasArea">
              <Column id="danmakuRef" script="DanmakuItem" active="false"><Label id="contentText"/><Label id="nameText"/></Column>
            </Box>
          </Screen>
        </Screen>
        """;

    public CutInTextTests() => UseTables(GameTables.All);

    [Fact]
    public void ACutInTakesAwayTheRemarksThatTheLastOneLeft()
    {
        var talk = Make(CutIn).GetInChildren<BattleTalk>(includeInactive: true)!;

        Run(talk.SetSkillDetailById(RemarkingSkill, 0, null, new Stats(), []));
        Pass(1);
        Assert.Equal(["Root Spear"], RemarksOn(talk));

        // Within the remark's three seconds: it must not stand in the next skill's cut-in as that skill's own.
        Run(talk.SetSkillDetailById(SilentSkill, 0, null, new Stats(), []));
        // A single frame keeps the total near one second, so a remark that is gone was taken away
        // and did not just run out.
        Pass(Frame);
        Assert.Empty(RemarksOn(talk));
    }

    [Fact]
    public void TheCommentSwitchStandsIdleAndBlankWithoutComments()
    {
        var talk = Make(CutIn).GetInChildren<BattleTalk>(includeInactive: true)!;
        var comment = new BulletData { friend_user_name = "Wren", content = "Go on!" };
        // The caption is sought downwards from the node and the button upwards from the caption,
        // so the test needn't know which node holds which.
        var caption = talk.Node.FindDeep("danmakuActiveBtn")!.GetInChildren<Label>(includeInactive: true)!;
        var button = caption.Node.GetInParents<Button>()!;

        Run(talk.SetSkillDetailByIndex("friend", null, new() { ["31011"] = [comment] }, 1, RemarkingSkill, new(), []));
        Assert.Equal((true, OrvantaTable.Message.GetString(1425)), (button.Interactable, caption.Text));

        // The template's caption starts out blank, so only after the first skill has lit the
        // switch can an empty list prove that it is cleared.
        Run(talk.SetSkillDetailByIndex("friend", null, new() { ["31010"] = [] }, 1, SilentSkill, new(), []));
        Assert.Equal((false, ""), (button.Interactable, caption.Text));
    }

    /// <summary>
    /// Counts active direct children that aren't Labels themselves, which leaves out the
    /// SkillMsgTextModules and the slidePart while it is hidden; the words come from the Label
    /// inside each.
    /// </summary>
    private static List<string> RemarksOn(BattleTalk talk) =>
    [
        .. talk.Node.Children.Where(static child => child.Active && child.Get<Label>() is null)
            .Select(static remark => remark.GetInChildren<Label>(includeInactive: true)!.Text),
    ];
}
