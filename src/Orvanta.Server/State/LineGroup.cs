namespace Orvanta.Server;

/// <summary>One occasion's line as the wire carries it; an empty content speaks the occasion's own line.</summary>
internal sealed record SpokenLine(int id, string content, string value = "");

/// <summary>A knight's lines by kind of occasion, as the wire carries them.</summary>
internal sealed record LineGroup(
    SpokenLine open, List<SpokenLine> chat, List<SpokenLine> skill, List<SpokenLine> battle)
{
    public IEnumerable<SpokenLine> All() => [open, .. chat, .. skill, .. battle];
}
