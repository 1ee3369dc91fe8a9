namespace Orvanta.Client;

public sealed partial class BattleTalk : Component;
