namespace Orvanta.Client.UI;

/// <summary>Where the pictures of those who speak are found.</summary>
public static class Portraits
{
    public const string Bundle = "icon_character/pack";

    private const string Blank = "ic_dialog_000";

    /// <summary>The small portrait of a line's speaker, or a blank one if it names none.</summary>
    public static string Of(Entity_Dialog.Param line) => line.pic_id == "" ? Blank : line.pic_id;

    /// <summary>The likeness of a monster, drawn from its model.</summary>
    public static string Of(Entity_Monster.Param monster) => $"ic_{monster.tex_id}";
}
