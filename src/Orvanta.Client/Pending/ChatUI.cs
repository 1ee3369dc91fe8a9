namespace Orvanta.Client;

public sealed partial class ChatUI : UICanvasBase;
