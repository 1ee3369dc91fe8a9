using System.Text;

namespace Orvanta.Server;

/// <summary>The line form in which the game endpoint and the status checks answer.</summary>
internal static class ReplyLines
{
    public static string Write(EReturnCode errno, string errstr = "") =>
        Line("errno", $"{(int)errno}") + Line("errstr", errstr);

    /// <summary>A fault of the transport or of the machine, told in the numbers of the transport.</summary>
    public static string Write(RPCError errno, string errstr) => Write((EReturnCode)errno, errstr);

    /// <summary>What comes before the enciphered reply, and after it.</summary>
    public static readonly (string Before, string After) OutputAround = (Write(RETURN_SUCCESS) + "output=\"", "\";\r\n");

    public static string Output(string output) => OutputAround.Before + output + OutputAround.After;

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private static string Line(string name, string value) => $"{name}=\"{value}\";\r\n";
}
