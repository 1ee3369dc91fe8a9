namespace Orvanta.Client;

public sealed partial class StrategyBook : UICanvasBase;
