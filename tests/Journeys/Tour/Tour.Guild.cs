using Orvanta.Client.Battle;

namespace Orvanta.Journeys;

public sealed partial class Tour
{
    /// <summary>
    /// The list of guilds, the founding of one, its lobby with each of its areas and its boss's battle; then the
    /// experience vault.
    /// </summary>
    private void FoundAGuild()
    {
        SavedKnight.Rewrite(player, knight => knight
            .Cleared(ProgressLock.instance.Ids[ProgressLockType.GuildCreate])
            .WithCoins(ItemCoinType.diamondFree, 400));

        // The hub reads its locks as it opens.
        UICanvasBase.GetUI<MainUI>()!.Open();
        player.Tap("MainUI/btnGuild");
        player.WaitFor<CreateGuildUI>();
        player.WaitForText("Lantern Watch");
        Stop("guild-list");
        player.TapText("Found a guild");
        player.Tap("nameInput");
        player.Type("Knights of Ash");
        Stop("guild-found");
        player.TapText("Found it");
        player.WaitFor<GuildLobbyUI>();
        player.WaitForText("Knights of Ash");
        Stop("guild-lobby", 1.5f);

        player.Tap($"{Me.Uid}/{Me.Uid}");
        Stop("guild-member");
        Escape("memberPopout/Close");
        Shut("guild-requests", "recruitBtn", "applyArea/Close");
        Shut("guild-rankings", "rankBtn", "rankArea/Close");
        Shut("guild-boss-skills", "skillsBtn", "bossSkillArea/Close");
        Shut("guild-disband", "disbandBtn", "disbandArea/Close");
        Shut("guild-boss", "fightBtn", "questClose");
        FightTheGuildBoss();
    }

    /// <summary>The boss's battle, left before a blow: nothing is reported, and the lobby opens again.</summary>
    private void FightTheGuildBoss()
    {
        player.Tap("fightBtn");
        player.Tap("questPanel/_confirmBtn");
        player.Tap("confirmButton");
        player.ConfirmTeam();
        player.WaitUntil(() => BattleManager.RunningBattle is GuildCoopBattle { IsBattleStart: true }, "the boss battle",
            seconds: 120);
        player.WaitUntil(() => !OrvantaUIRoot.instance.IsOpenLoading, "the curtain over the battle to rise");
        Stop("guild-boss-battle", 2);
        player.Tap("extraMenuToggle");
        player.Tap("leaveBattleBtn");
        player.Tap("confirmButton");
        var lobby = player.WaitFor<GuildLobbyUI>(120);
        player.WaitUntil(() => lobby.Node.ActiveInHierarchy && !OrvantaUIRoot.instance.IsOpenLoading, "the lobby again");
        Escape("GuildLobbyUI/Window/Close");
        Shut("exp-vault", "MainUI/btnExpVault", "UIExpVault/Window/Close");
    }
}
