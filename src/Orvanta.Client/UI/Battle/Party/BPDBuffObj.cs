/*
 * Fills one entry of the knight's board from a running buff: icon, name, text and the turns that
 * remain. The icon arrives through a callback, while the texts are set at once.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

/// <summary>A running buff on a knight's detail board.</summary>
public sealed class BPDBuffObj : Component
{
    private const int TurnsMessage = 316;
    private const string FallbackIcon = "sign_buff_01";

    [Authored] private Image Icon = null!;
    [Authored] private Label Name = null!, Info = null!, Round = null!;

    public void Set(BuffData buffData)
    {
        LoadIcon(buffData.iconName == "" ? FallbackIcon : buffData.iconName);
        Name.Text = buffData.buffName;
        Info.Text = buffData.tipText;
        Round.Text = $"{buffData.remain}{OrvantaTable.Message.GetString(TurnsMessage)}";
    }

    private void LoadIcon(string name) =>
        BattleIcons.Load(BattleIcons.Buffs, name, sprite =>
        {
            Icon.Sprite = sprite;
            // The name check ends the recursion: if the fallback icon is missing too, the image
            // keeps a null sprite.
            if (sprite is null && name != FallbackIcon)
            {
                LoadIcon(FallbackIcon);
            }
        });
}
