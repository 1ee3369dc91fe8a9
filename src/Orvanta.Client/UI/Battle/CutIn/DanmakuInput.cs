/*
 * Lets the player write a coloured comment on a friend's skill. Set clears the field and records
 * the target, the toggles choose the colour, and confirming builds two records from the same text:
 * a message for the battle's pool and a comment for the local copy of the friend's data. Target
 * and colour wait in fields between these steps, so Set has to run before confirming.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>Writes a comment on the skill of a friend's knight. It is sent when the stage is left.</summary>
public sealed class DanmakuInput : UICanvasBase
{
    private const string TogglePrefix = "Color_";
    private const int UnseenMessage = 2177;

    [Authored] private Label playerNameText = null!, skillNameText = null!;
    [Authored] private InputField contentInput = null!;

    private string targetUid = "";
    private int targetSkillId;
    private DanmakuColor colorSetting;

    /// <summary>The colours in which a comment can be written.</summary>
    public enum DanmakuColor
    {
        /// <summary>
        /// The order matters: a comment stores its colour as this number, and the toggles' names
        /// carry it too.
        /// </summary>
        White,
        Yellow,
        Orange,
        Red,
        Blue,
        Green,
        Purple,
    }

    /// <summary>
    /// White and any number outside the enum share the last case, so an unknown colour still gets a
    /// readable one.
    /// </summary>
    public static Color ColorOf(DanmakuColor color) => color switch
    {
        DanmakuColor.Yellow => Color.FromBytes(249, 199, 85),
        DanmakuColor.Orange => Color.FromBytes(254, 136, 57),
        DanmakuColor.Red => Color.FromBytes(239, 53, 54),
        DanmakuColor.Blue => Color.FromBytes(73, 193, 223),
        DanmakuColor.Green => Color.FromBytes(87, 208, 129),
        DanmakuColor.Purple => Color.FromBytes(200, 119, 230),
        _ => Color.FromBytes(255, 235, 217),
    };

    protected override void OnCreated()
    {
        base.OnCreated();
        contentInput.CharacterLimit = ChatLimits.CheerLength;
    }

    public void Set(string uid, int skillId)
    {
        contentInput.Text = "";
        if (OrvantaTable.Skill.Get(skillId) is not { } skill)
        {
            return;
        }

        (targetUid, targetSkillId) = (uid, skillId);
        if (PlayerData.instance.GetFriendData(uid) is { } friend)
        {
            playerNameText.Text = friend.name;
            skillNameText.Text = $"({skill.name})";
        }
    }

    /// <summary>The friend's record takes it at once, so that it shows the next time that the skill is used.</summary>
    private static void SaveDanmakuData(BulletMsg message, BulletData comment)
    {
        BattleManager.instance?.SaveToBulletMsgPool(message);
        if (PlayerData.instance.GetFriendData(message.friend_user_id) is not { } friend)
        {
            return;
        }

        string key = $"{message.skill_id}";
        // Keeping one fewer than the limit leaves room for the new comment: were the limit 5, a
        // full list would drop its first entry and end at 5 again.
        var kept = friend.Danmaku.GetValueOrDefault(key)?.TakeLast(ChatLimits.CheersPerSkill - 1) ?? [];
        friend.Danmaku[key] = [.. kept, comment];
    }

    private void OnColorToggle(Toggle toggle)
    {
        // A toggle that is being switched off is ignored, so it cannot overwrite the newly chosen
        // colour.
        if (toggle.IsOn)
        {
            // "Color_3" gives 3, which is Red; a name without a number gives 0, which is White.
            _ = int.TryParse(toggle.Node.Name.Replace(TogglePrefix, "", StringComparison.Ordinal), out int number);
            colorSetting = (DanmakuColor)number;
            contentInput.Display.Color = ColorOf(colorSetting);
        }
    }

    private void OnClickConfirmBtn()
    {
        string text = contentInput.Text;
        if (text == "")
        {
            return;
        }

        // Checked before closing, so a refused text stays in the field to be edited.
        if (!ShownText.ShowsEveryCharacter(text))
        {
            OrvantaUIRoot.instance.ShowMsgBox(false, UnseenMessage);
            return;
        }

        Close();
        PlayerData me = PlayerData.instance;
        // In the message friend_user_id is the recipient, but in the comment it is the writer.
        int color = (int)colorSetting;
        SaveDanmakuData(
            new BulletMsg { friend_user_id = targetUid, skill_id = targetSkillId, content = text, color = color },
            new BulletData { friend_user_id = me.Uid, friend_user_name = me.Name, content = text, color = color });
    }

    private void OnClickCancelBtn() => Tasks.Run(StartClose());
}
