/*
 * Loads a small mail row from XML, fills it through UIMail.Set and reads back the icon, reward and
 * buttons that a player would see. The constructor supplies the template and its sprites, so each
 * case runs on files that the test controls. Every visible part is reduced to a short string, with
 * hidden parts as an empty one, so that a case fits on one line.
 */
namespace Orvanta.Client.Tests;

public sealed class MailRowTests : FoundationTest
{
    private const string Row = """
        <Panel script="UIMail" _iconUnread="$unread" _iconRead="$read">
          <Image id="_icon"/>
          <Label id="_title"/>
          <Image id="_itemIcon" script="ItemIcon"/>
          <Label id="_itemAmount"/>
          <Button id="_getRewardBtn"/>
          <Button id="_deleteBtn"/>
        </Panel>
        """;

    /// <summary>
    /// Each sprite that a case expects needs its file here: ic_item_03 for money, i60003 for a
    /// reward of several kinds.
    /// </summary>
    public MailRowTests() => StartWith(
        ("icon_item/pack/ic_item_03.svg", """<svg width="2" height="2"/>"""),
        ("icon_item/pack/i60003.svg", """<svg width="2" height="2"/>"""),
        ("icon/unread.svg", """<svg width="2" height="2"/>"""),
        ("icon/read.svg", """<svg width="2" height="2"/>"""),
        ("ui/MailRow.xml", Row));

    /// <summary>What a row shows: the letter's icon, its one reward or a bundle of several, and which buttons.</summary>
    [Theory]
    [InlineData("{'coins':{'money':5}}", MailStatus.Unread, "unread", "ic_item_03 x5", "claim")]
    [InlineData("{'coins':{'money':5},'items':{'13401':2}}", MailStatus.Unread, "unread", "i60003 x1", "claim")]
    [InlineData("{'coins':{},'items':{}}", MailStatus.Unread, "unread", "", "")]
    [InlineData("{'coins':{'money':5}}", MailStatus.Read, "read", "", "delete")]
    public void ARowShowsTheLettersRewardAndItsButtons(
        string rewards, MailStatus status, string icon, string reward, string buttons)
    {
        // The cases write JSON with single quotes for legibility; these become double quotes
        // before parsing. With 5 money and 2 of item 13401 the row shows one bundle, "x1", not
        // either amount.
        var mail = new MailData
        {
            subject = "Pay",
            status = status,
            reward_data = Json.Read<Dictionary<string, Dictionary<string, int>>>(rewards.Replace('\'', '"'))!,
        };
        Node? template = null;
        // The template arrives through the callback, so the load has to run before Instantiate.
        Run(ResourceManager.instance.StartLoad<Node>("ui", "MailRow", (_, _, loaded) => template = loaded));
        Node row = template!.Instantiate();
        row.Require<UIMail>().Set(mail, null!);
        Pass(1);

        string Shown(string name) => row.Find(name)!.Active ? name : "";
        Image itemIcon = row.Find("_itemIcon")!.Require<Image>();
        string amount = row.Find("_itemAmount")!.Require<Label>().Text;
        Assert.Equal(icon, row.Find("_icon")!.Require<Image>().Sprite?.Name);
        // The amount counts only while the icon is active, so leftover label text cannot fail a
        // case without a reward.
        Assert.Equal(reward, itemIcon.Node.Active ? $"{itemIcon.Sprite?.Name} {amount}" : "");
        Assert.Equal(buttons, (Shown("_getRewardBtn") != "" ? "claim" : "") + (Shown("_deleteBtn") != "" ? "delete" : ""));
    }
}
