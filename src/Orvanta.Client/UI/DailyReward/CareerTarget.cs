namespace Orvanta.Client.UI;

/// <summary>
/// Where a career goal's go-to leads: the feature that must be open, the screen (none for the town) and the tab or
/// mode that the screen opens on.
/// </summary>
public sealed record CareerTarget(ProgressLockType Lock, string? Screen, int Tab = 0);
