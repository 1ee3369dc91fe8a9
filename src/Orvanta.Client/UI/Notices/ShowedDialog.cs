namespace Orvanta.Client.UI;

/// <summary>A notice that has been shown, and the UTC time in ticks at which that is forgotten (0 for none).</summary>
public sealed record ShowedDialog(int id, long nextResetTime);
