namespace Orvanta.Tool;

/// <summary>One pass of the content check. Every class that implements it is run.</summary>
internal interface IContentRule
{
    /// <summary>A line for each fault, as "file:line: cause" wherever those are known.</summary>
    IEnumerable<string> Check(LoadedContent content);
}
