namespace Orvanta.Client.Battle;

/// <summary>A player's knight in battle.</summary>
public sealed class CharacterKnight : CharacterMain;
