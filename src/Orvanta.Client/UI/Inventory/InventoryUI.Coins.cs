/*
 * Plays the coins of a finished sale, one flight for each currency that earned something. The
 * totals that the sale left in its fields decide which flights start, so this must run before the
 * sale is cleared and the totals are worked out again. Each flight ends in a burst, and only then
 * is the balance on screen refreshed.
 */
namespace Orvanta.Client.UI;

public sealed partial class InventoryUI
{
    private const float CoinFlightSeconds = 1;

    [Authored] private ParticleEmitter psMoneyEffect = null!;
    [Authored] private ParticleEmitter psMoneyExpEffect = null!;
    [Authored] private ParticleEmitter psUluluEffect = null!;
    [Authored] private ParticleEmitter psUluluExpEffect = null!;
    [Authored] private Node imageMoneyStart = null!;
    [Authored] private Node imageMoneyEnd = null!;
    [Authored] private Node imageUluluStart = null!;
    [Authored] private Node imageUluluEnd = null!;
    [Authored] private Node posEffectRange_0 = null!;
    [Authored] private Node posEffectRange_1 = null!;

    private void PlayCoinEffects()
    {
        if (totalSellMoney > 0)
        {
            FlyCoins(psMoneyEffect, psMoneyExpEffect, imageMoneyStart, imageMoneyEnd, () => OnPlayerDataMoney([]));
        }

        if (totalSellUlulu > 0)
        {
            FlyCoins(psUluluEffect, psUluluExpEffect, imageUluluStart, imageUluluEnd, () => OnPlayerDataUluluPoint([]));
        }
    }

    /// <summary>Coins fly from the sale's total to the balance, through a point drawn between two marks.</summary>
    private void FlyCoins(ParticleEmitter flight, ParticleEmitter burst, Node start, Node end, Action showBalance)
    {
        // Stops a flight still under way on this node, so that two tweens do not pull it about at
        // once.
        Tweens.Kill(flight.Node);
        flight.Node.Position = start.Position;
        flight.Node.Active = true;
        flight.Play();
        // The random fraction picks a place on the line between the marks, such as 0.5 for the
        // midpoint, so flights differ in their curve.
        var turn = Vector3.Lerp(posEffectRange_0.Position, posEffectRange_1.Position, Rng.Cosmetic.NextSingle());
        flight.Node.TweenPath([start.Position, turn, end.Position], CoinFlightSeconds).WithEase(Ease.OutCirc)
            .OnComplete(() =>
            {
                burst.Node.Position = end.Position;
                burst.Play();
                flight.Node.Active = false;
                showBalance();
            });
    }
}
