using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

// The start of each quest of the climb: its banner, its chests and a resume that may not go on.
public partial class ChallengeBattle
{
    private const int CarriedBannerMessage = 347;
    private const int MayNotGoOnMessage = 6323;
    private const int BannerMessageType = 2;
    private const int CarriedBannerLeast = 5;
    private const float StartBannerSeconds = 1.5f;

    /// <summary>A resumed climb goes on with the party that it had.</summary>
    protected override bool StartsUnasked => args.isContinueBattle;

    /// <summary>
    /// The climb's own steps of the set-up are <see cref="TakeOverTally"/> and <see cref="BeginTurns"/>; the override
    /// gives a hot-fix script the climb's own slot for the whole.
    /// </summary>
    public override Routine InitBattleData() => base.InitBattleData();

    /// <summary>A quest entered with five commands or more to spare is greeted before the usual banner.</summary>
    public override Routine ShowStartBattleInfo(bool isStart)
    {
        if (args.cmdCountLeft < CarriedBannerLeast)
        {
            yield return Wait.For(base.ShowStartBattleInfo(isStart));
            yield break;
        }

        if (!isStart || _questData.group == ChallengeRules.DailyHuntGroup)
        {
            dmgUIRef.SetBattleStart(false);
        }
        else
        {
            dmgUIRef.PlayHUD(
                OrvantaTable.Message.GetString(CarriedBannerMessage) ?? "", BannerMessageType, false, () => dmgUIRef.SetBattleStart(true));
        }

        if (isStart)
        {
            yield return Wait.Seconds(StartBannerSeconds);
        }
    }

    /// <summary>
    /// The counters already hold the chests that the server decided for this quest; the HUD is drawn without them
    /// first, so that it starts from the chests gathered before.
    /// </summary>
    protected override void TakeOverTally()
    {
        base.TakeOverTally();
        foreach (var (kind, count) in args.previousDropInfo)
        {
            dropInfo[kind] -= count;
        }

        battleUIRef.UpdateDropInfo(-1, null);
        foreach (var (kind, count) in args.previousDropInfo)
        {
            dropInfo[kind] += count;
        }
    }

    /// <summary>A resumed climb that the server will not let go on is ended before its first turn.</summary>
    protected override void BeginTurns()
    {
        if (args.cmdCountLeft >= 0)
        {
            base.BeginTurns();
            return;
        }

        battleUIRef.InitBtns();
        OrvantaUIRoot.instance.ShowMsgBox(false, MayNotGoOnMessage, () => Run(ChallengeResult(false)));
    }
}
