namespace Orvanta.Client;

/// <summary>The story map.</summary>
public sealed partial class UIStory : UICanvasBase;
