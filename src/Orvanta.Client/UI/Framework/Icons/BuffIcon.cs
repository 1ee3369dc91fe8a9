namespace Orvanta.Client.UI;

/// <summary>The icon of a buff or an ailment.</summary>
public sealed class BuffIcon : LoadSprite
{
    public const string AB_NAME = "icon_buff/pack";

    public void Set(int buffId, bool isTransformed = false)
    {
        if (TakeId(buffId, "<b>[BuffIcon]</b>  buffId <= 0。") && OrvantaTable.Buff.Get(buffId) is { } row)
        {
            LoadResource(AB_NAME, isTransformed ? row.trans_tex_id : row.tex_id);
        }
    }

    public void Set(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            Log.Error("<b>[BuffIcon]</b> buff icon name is empty.");
            OrvantaUtility.RemoveAllChild(Node);
            return;
        }

        // The icon no longer shows the last id, so asking for that id again must load it.
        ID = 0;
        LoadResource(AB_NAME, iconName);
    }
}
