using System.Globalization;

namespace Orvanta.Shared;

/// <summary>Who may talk in the world's and the guild's chat, and how long a line or a cheer may be.</summary>
public static class ChatLimits
{
    /// <summary>A knight below this level only reads the chat.</summary>
    public const int LeastLevel = 6;

    /// <summary>The most characters of a chat line, as an input field counts them.</summary>
    public const int LineLength = 30;

    /// <summary>The most characters of a cheer that flies over a friend's skill in battle.</summary>
    public const int CheerLength = 20;

    /// <summary>The cheers that a skill keeps, the latest ones.</summary>
    public const int CheersPerSkill = 10;

    /// <summary>As much of a text as fits in so many characters, ending between two of those that a reader sees.</summary>
    public static string Cut(string text, int length)
    {
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > length)
            {
                break;
            }

            end = next;
        }

        return text[..end];
    }
}
