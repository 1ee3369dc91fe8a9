namespace Orvanta.Engine;

/// <summary>What a search of the tree found, and at which count of its changes of shape.</summary>
internal readonly record struct KeptSearch<T>(T? Found, int ShapeCount, bool IsKnown)
    where T : class;
