namespace Orvanta.Client;

/// <summary>The rankings.</summary>
public sealed partial class UILeaderboard : UICanvasBase;
