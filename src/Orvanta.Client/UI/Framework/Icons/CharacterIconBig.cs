/*
 * Maps a hero group to a portrait name by a fixed offset and loads it, unless the group repeats
 * the last one.
 */
namespace Orvanta.Client.UI;

/// <summary>The large portrait of a hero.</summary>
public sealed class CharacterIconBig : LoadSprite
{
    public const string AB_NAME = "icon_characterbig/pack";

    private const int FirstGroup = 101;
    private const int LastGroup = 111;
    private const int FirstPicture = 20;

    /// <summary>
    /// Group 101 gives "ic_character_20" and 111 gives "ic_character_30"; outside that range the
    /// name is empty, which LoadResource logs and refuses.
    /// </summary>
    public static string GetPicName(int heroGroup) =>
        heroGroup is >= FirstGroup and <= LastGroup ? $"ic_character_{heroGroup - FirstGroup + FirstPicture}" : "";

    public void Set(int heroGroup)
    {
        if (TakeId(heroGroup, "<b>[CharacterIconBig]</b>  heroGroup <= 0。"))
        {
            LoadResource(AB_NAME, GetPicName(heroGroup));
            Image.Enabled = true;
        }
    }
}
