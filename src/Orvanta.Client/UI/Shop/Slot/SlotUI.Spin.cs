using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// The spin: a burst, a build-up, then the light runs ten times round the row, quick at first and slowing over its last
// two rounds, and stops on the server's prize, which then shows in the prize pop-up with the result buttons.
public sealed partial class SlotUI
{
    private const int slotPerformTurn = 10;
    private const float slotPerformDelay_0 = 0.03f;
    private const float slotPerformDelay_1_sub = 0.01f;
    private const float slotPerformDelay_2 = 1;
    private const int SlowSteps = 2 * SLOTITEM_MAX;

    /// <summary>What the pop-up of the piece says over a prize of the wheel.</summary>
    private const int PrizeHeadingMessage = 18900;

    private const float CellStep = 218;
    private const float FirstCellX = -650;
    private const float CellY = 180;
    // Below what the prize pop-up shows of each kind: a weapon's turning model and panel reach lowest.
    private static readonly Vector3 POS_BTN_WEAPON = new(0, -476, 0);
    private static readonly Vector3 POS_BTN_ARMOR = new(0, -470, 0);
    private static readonly Vector3 POS_BTN_ITEM = new(0, -464, 0);

    [Authored] private ParticleEmitter psE81381 = null!;
    [Authored] private ParticleEmitter psE81391 = null!;
    [Authored] private Node psE81401 = null!;
    [Authored] private ParticleEmitter psE81404 = null!;
    [Authored] private ParticleEmitter psE81554 = null!;

    /// <summary>The cell under the light, 0 to 6; -1 while it is out.</summary>
    public int LitCell { get; private set; } = -1;

    /// <summary>Moves the light to a cell; any step count goes round the row.</summary>
    public void SetupFrameEffect(int index)
    {
        LitCell = index % SLOTITEM_MAX;
        psE81404.Node.LocalPosition = new Vector3((LitCell * CellStep) + FirstCellX, CellY, 0);
    }

    /// <summary>Places the result buttons by the kind of prize, clear of what the pop-up shows, and shows them.</summary>
    public void SetupLayoutButton()
    {
        var row = OrvantaTable.Item.Get(currentRewardData?.item_id ?? 0);
        var place = row is null ? POS_BTN_ITEM : row.IsWeapon() ? POS_BTN_WEAPON : row.IsEquipment() ? POS_BTN_ARMOR : POS_BTN_ITEM;
        // The buttons belong to the pop-up while it shows, so that they lie over its backdrop with the prize.
        if (uiGetCraftInfo is { Node.Active: true } popUp)
        {
            layoutButton.SetParent(popUp.Node);
        }

        ((RectNode)layoutButton).AnchoredPosition = new Vector2(place.X, place.Y);
        layoutButton.Active = true;
    }

    /// <summary>Whether the prize waits to be taken or gambled.</summary>
    public bool IsResultShown => layoutButton.ActiveInHierarchy;

    /// <summary>The waits between the light's steps, from the first step to the prize.</summary>
    public static IEnumerable<float> StepWaits(int target)
    {
        int k = 0;
        for (; k < target - SlowSteps; k++)
        {
            yield return slotPerformDelay_0;
        }

        float wait = slotPerformDelay_0;
        for (; k < target; k++)
        {
            wait += slotPerformDelay_1_sub;
            yield return wait;
        }
    }

    private Routine StartSlotEffect(RewardData rewardData)
    {
        IsSpinning = true;
        currentRewardData = rewardData;
        SetupLayoutCharacter(-1, "", 0);
        yield return Wait.Seconds(0.3f);
        Play(psE81381);
        Play(psE81391);
        yield return Wait.Seconds(1);
        psE81401.Active = true;
        yield return Wait.Seconds(1.2f);
        SetupFrameEffect(0);
        Play(psE81404);
        Play(psE81554);
        yield return Wait.Seconds(0.3f);
        psE81401.Active = false;
        int target = TargetIndex(currentListTransData, rewardData);
        int step = 0;
        foreach (float wait in StepWaits(target))
        {
            yield return Wait.Seconds(wait);
            SetupFrameEffect(step++);
        }

        yield return Wait.Seconds(slotPerformDelay_2);
        SetupFrameEffect(target);
        yield return Wait.Seconds(1.5f);
        ShowPrize(rewardData);
    }

    private void ShowPrize(RewardData rewardData)
    {
        IsSpinning = false;
        uiCanvasGroup.Interactable = true;
        psE81404.StopAndClear();
        psE81554.StopAndClear();
        if (OrvantaTable.Item.Get(rewardData.item_id) is { } row && uiGetCraftInfo is not null)
        {
            uiGetCraftInfo.Set(
                new Equipment(row) { Amount = rewardData.item_quantity },
                SetupLayoutButton,
                OrvantaTable.Message.GetText(PrizeHeadingMessage));
            uiGetCraftInfo.Open();
        }
        else
        {
            SetupLayoutButton();
        }

        currentFloor = rewardData.end_item ? 1 : currentFloor + 1;
        btnResultContinue.Active = !rewardData.end_item;
        SetupLayoutCharacter(2, rewardData.npc_icon, rewardData.dialog);
    }

    /// <summary>The light goes out when the next floor is shown.</summary>
    private void PutOutLight()
    {
        psE81404.StopAndClear();
        psE81404.Node.Active = false;
        LitCell = -1;
    }

    private static void Play(ParticleEmitter effect)
    {
        effect.Node.Active = true;
        effect.StopAndClear();
        effect.Play();
    }

    private void HideEffects()
    {
        foreach (var effect in new[] { psE81381, psE81391, psE81404, psE81554 })
        {
            effect.StopAndClear();
        }

        psE81401.Active = false;
        PutOutLight();
    }
}
