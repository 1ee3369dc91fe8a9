namespace Orvanta.Tool;

/// <summary>One part of the benchmark. Every class that implements it is run.</summary>
internal interface IBenchmark
{
    /// <summary>What to call it on the command line to run it alone.</summary>
    string Name { get; }

    /// <summary>False for a part that only repeats, or weighs apart, what another measures: it runs only when named.</summary>
    bool RunsWithAll => true;

    /// <summary>The figures, in the order printed; why they may not be trusted goes to the doubts.</summary>
    IEnumerable<Figure> Measure(Doubts doubts);
}
