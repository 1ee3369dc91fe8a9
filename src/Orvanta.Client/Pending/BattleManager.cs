namespace Orvanta.Client;

/// <summary>The scene of a battle.</summary>
public partial class BattleManager;
