/*
 * Adds calls about unit status and buffs to two battle screens, BattleUI and DamageUI; their
 * bodies are empty.
 */
namespace Orvanta.Client;

public sealed partial class BattleUI
{
    public void UpdatePlayerStatus(CharacterMain unit, bool isInit)
    {
    }

    public void ResetPlayerStatus()
    {
    }
}

public sealed partial class DamageUI
{
    public void PlayBuffInfoHUD(int characterIdx, string name, BuffType type, bool instant)
    {
    }
}
