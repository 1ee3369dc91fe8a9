namespace Orvanta.Tool;

/// <summary>
/// Every tuning constant that the client, the server or the shared rules read by a key written in code must be a row
/// of the Parameter table: a missing one reads as 0 on the client and stops the request on the server.
/// </summary>
internal sealed class ParameterKeyRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content) => CodeReads.Missing(content.Tables.Parameter, "Parameter");
}
