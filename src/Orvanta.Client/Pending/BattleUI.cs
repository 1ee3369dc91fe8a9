namespace Orvanta.Client;

public sealed partial class BattleUI : Component;
