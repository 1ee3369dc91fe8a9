namespace Orvanta.Client.Foundation;

/// <summary>The few texts that ship with the game because they are needed before the Message table is there.</summary>
public sealed class OrvantaLocalString(IReadOnlyList<OrvantaLocalString.StringData> listData) : Asset
{
    private IReadOnlyList<StringData> Rows => listData;

    /// <summary>The text in the device's language with its arguments filled in; null for an unknown key.</summary>
    public static string? Get(string id, params object[] args)
    {
        if (Bundle.BuiltIn.Load<OrvantaLocalString>(nameof(OrvantaLocalString)) is not { } instance)
        {
            Log.Error("No listData");
            return null;
        }

        if (instance.Rows.FirstOrDefault(row => row.id == id) is not { } found)
        {
            Log.Error("OrvantaLocalString: 找不到id=" + id);
            return null;
        }

        return string.Format(found.In(App.Host.Language).Replace("\\n", "\n"), args);
    }

    [AssetReader("LocalStrings")]
    private static OrvantaLocalString Read(Markup markup) => new([.. markup.Children.Select(row => new StringData(
        row.Require<string>("id"),
        row.Require<string>("cht"),
        row.Require<string>("chs"),
        row.Require<string>("jp"),
        row.Require<string>("en")))]);

    /// <summary>One text in the four languages.</summary>
    public sealed record StringData(string id, string strCht, string strChs, string strJp, string strEn)
    {
        /// <param name="language">A tag such as "zh-Hans" or a locale name such as "ja_JP.UTF-8".</param>
        public string In(string language) => language.Split('-', '_', '.') switch
        {
            ["zh", "Hans" or "CN" or "SG", ..] => strChs,
            ["zh", ..] => strCht,
            ["ja", ..] => strJp,
            _ => strEn,
        };
    }
}
