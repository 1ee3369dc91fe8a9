namespace Orvanta.Client;

public sealed partial class GuideUI : UICanvasBase;
