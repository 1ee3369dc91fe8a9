using Orvanta.Server;

namespace Orvanta.Tool;

/// <summary>The server's own data must load and fit the tables.</summary>
internal sealed class ServerContentRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content) =>
        ServerContentCheck.Faults(content.Paths.Source, content.Tables);
}
