namespace Orvanta.Client;

public sealed partial class BattleGuideUI : Component;
