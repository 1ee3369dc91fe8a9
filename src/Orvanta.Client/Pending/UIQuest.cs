namespace Orvanta.Client;

/// <summary>The pop-up of an NPC's quest.</summary>
public sealed partial class UIQuest : UICanvasBase;
