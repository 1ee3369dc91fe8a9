/*
 * Turns the body of a server answer into a ResponseData. ParseData cuts it into named values,
 * CheckResponseFormatIsCorrect sees to it that errno and errstr are there, and ParseResponseData
 * then passes on an error or decodes the output through ReadOutput. The key exchange sets
 * isEntrypt, which decides whether that output is deciphered or only decoded from Base64.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;
using static Orvanta.Client.Network.ResponseData;

namespace Orvanta.Client.Network;

public sealed partial class NetworkManager
{
    public static string GetDecodingString(string base64) => Encoding.UTF8.GetString(Base64.Decode(base64));

    /// <summary>Reads the lines name="value"; of a body. A line that cannot be cut counts as absent.</summary>
    public static JObject ParseData(string body)
    {
        JObject lines = [];
        foreach (var line in body.Split(["\r\n", "\n"], StringSplitOptions.None))
        {
            // The limit of 2 keeps any further = in the value, such as Base64 padding. Three
            // characters are the least a value can have: two quotes and a semicolon around
            // nothing.
            if (line.Split('=', 2) is not [var name, { Length: >= 3 } quoted])
            {
                continue;
            }

            // Drops the opening quote, and the closing quote with its semicolon: "0"; becomes 0.
            var value = quoted[1..^2];
            // Only errno is stored as a number. One that does not parse is left out, so the format
            // check can report it as missing.
            if (name != ERROR_NUMBER)
            {
                lines[name] = value;
            }
            else if (int.TryParse(value, CultureInfo.InvariantCulture, out var errno))
            {
                lines[name] = errno;
            }
        }

        return lines;
    }

    /// <summary>False when "errno" or "errstr" is missing; the lines then describe that failure instead.</summary>
    public static bool CheckResponseFormatIsCorrect(JObject lines)
    {
        var notes = (lines.ContainsKey(ERROR_NUMBER) ? "" : "Can't found 'errno' from result\n")
            + (lines.ContainsKey(ERROR_STRING) ? "" : "Can't found 'errstr' from result\n");
        if (notes.Length == 0)
        {
            return true;
        }

        // Written before the two lines below are overwritten, so the log shows what really came.
        var message = $"{notes}Result is '{Json.Write(lines)}'";
        lines[ERROR_NUMBER] = (int)RPCError.DATA_FORMAT;
        lines[ERROR_STRING] = Base64.Encode("[Client] " + message);
        Log.Error(message);
        return false;
    }

    public ResponseData ParseResponseData(string body)
    {
        var lines = ParseData(body);
        CheckResponseFormatIsCorrect(lines);
        // The check has filled in a missing errno, so this cast does not meet a null.
        var errno = (int)lines[ERROR_NUMBER]!;
        var errstr = (string?)lines[ERROR_STRING];
        if (errno != 0)
        {
            // An error keeps the raw lines as its data, and its output is not decoded.
            return new ResponseData(lines, errno, errstr);
        }

        try
        {
            return new ResponseData(ReadOutput((string?)lines[OUTPUT] ?? ""), 0, errstr);
        }
        catch (FormatException exception)
        {
            Log.Error("ParseResponseData: parse failed " + exception.Message);
            return new ResponseData(null, (int)RPCError.DESERIALIZE, exception.Message);
        }
    }

    /// <summary>The statements of a status or version reply.</summary>
    internal static string[] SplitStatements(string body) => body.Split(";\r\n", StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The text of an errstr="..." statement, whose value is Base64; null where it is not.</summary>
    internal static string? DecodeErrstr(string statement)
    {
        var base64 = statement.Replace("errstr=", "").Replace("\"", "");
        // Base64 decodes to fewer bytes than it has characters, so this is long enough: "T0s="
        // takes 4 and fills 2, for "OK".
        var bytes = new byte[base64.Length];
        var isBase64 = Convert.TryFromBase64String(base64, bytes, out var count);
        return isBase64 ? Encoding.UTF8.GetString(bytes, 0, count) : null;
    }

    private JObject ReadOutput(string output) =>
        Json.Parse(isEntrypt ? Decrypt(output) : GetDecodingString(output)) as JObject
        ?? throw new FormatException("The output is not a JSON object.");
}
