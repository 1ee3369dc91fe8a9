/*
 * Converts text or bytes to Base64 and back, running each conversion through Guard so that bad
 * input reaches the caller as a FormatException.
 */
using System.Text;

namespace Orvanta.Client.Foundation;

/// <summary>Standard Base64, with the error text that the transport reports.</summary>
public static class Base64
{
    /// <summary>
    /// The text is encoded as UTF-8 first, so "é" becomes two bytes and then "w6k=".
    /// </summary>
    public static string Encode(string text) =>
        Guard("Error in base64Encode", () => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    public static char[] Encode(byte[] bytes) =>
        Guard("Error in base64Encode", () => Convert.ToBase64String(bytes).ToCharArray());

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static byte[] Decode(string text) => Guard("Error in base64Decode", () => Convert.FromBase64String(text));

    /// <summary>
    /// A null argument also ends up as FormatException, since ArgumentNullException is an
    /// ArgumentException.
    /// </summary>
    private static T Guard<T>(string prefix, Func<T> convert)
    {
        try
        {
            return convert();
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            throw new FormatException(prefix + failure.Message, failure);
        }
    }
}
