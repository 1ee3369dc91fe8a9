namespace Orvanta.Client;

public sealed partial class BattleResultUI : Component;
