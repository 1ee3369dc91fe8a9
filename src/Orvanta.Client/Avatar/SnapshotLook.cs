using System.Text;
using Newtonsoft.Json;

namespace Orvanta.Client.Avatar;

/// <summary>What tells a stored portrait that it no longer shows its knight: another look, or no picture at all.</summary>
public static class SnapshotLook
{
    /// <summary>
    /// All that a portrait shows of a knight: face, hair and body, the headgear or fashion worn, and which of them
    /// the knight's display switches show.
    /// </summary>
    public static string Of(string uid, KnightData knight, DisplayData? shown)
    {
        var player = PlayerData.instance;
        var display = shown ?? (uid == player.Uid ? null : player.GetFriendData(uid))?.Display ?? player.Display;
        return string.Join('|',
            JsonConvert.SerializeObject(knight), knight.BodyItemId, knight.HairItemId,
            string.Join(',', knight.Fashion ?? []),
            display.equipment_head, display.fashion_head, display.fashion_all, display.fashion_status);
    }

    public static byte[] Bytes(string uid, KnightData knight, DisplayData? shown) =>
        Encoding.UTF8.GetBytes(Of(uid, knight, shown));

    /// <summary>Every pixel alike, as a picture comes out where nothing is drawn.</summary>
    public static bool IsBlank(Texture picture)
    {
        var pixels = picture.Pixels.AsSpan();
        for (var at = 4; at < pixels.Length; at += 4)
        {
            if (!pixels.Slice(at, 4).SequenceEqual(pixels[..4]))
            {
                return false;
            }
        }

        return true;
    }
}
