namespace Orvanta.Client;

public sealed partial class DamageUI : Component;
