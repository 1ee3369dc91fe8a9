namespace Orvanta.Client;

public sealed partial class DanmakuInput : Component;
