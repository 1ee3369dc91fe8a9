namespace Orvanta.Shared;

/// <summary>A mistake in a table file, with the place where it stands.</summary>
public sealed class TableFormatException(string file, int line, string cause) : Exception($"{file}:{line}: {cause}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Cause { get; } = cause;
}
