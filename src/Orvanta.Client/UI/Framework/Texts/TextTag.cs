namespace Orvanta.Client.UI;

/// <summary>Colours part of a text by what it names.</summary>
public static class TextTag
{
    public static string Coin(string text) => Colored(DefaultTextColor.Blue, text);

    public static string Item(string text) => Colored(DefaultTextColor.Orange, text);

    private static string Colored(DefaultTextColor color, string text) =>
        $"<color=#{color.GetStringValue()}>{text}</color>";
}
