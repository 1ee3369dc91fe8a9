namespace Orvanta.Client;

public sealed partial class RoleSelectionUI : Component;
