/*
 * Presents the dropped items as chests that open one by one and send their contents to the reward
 * list. CreateTreasureCases has to run before PresentTreasureCases, which waits on isLoadingChests
 * until the models are in place. Chests then open by tap or through OpenTreasureCasesAtOnce, and
 * both ways lead to ProcessOpenTreasure. That routine times lid, glow, sparks and cards, and
 * lowers NeededTreasureCasesCount; the chest that brings it to zero ends the step.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

// The chests that hold the dropped items.
public sealed partial class BattleResultUI
{
    private const float ChestSpacing = 2.2f;
    private const float ChestInterval = 0.1f;
    private const float LidSeconds = 0.6f;
    private const float GlowSeconds = 0.25f;
    private const float FlightSeconds = 0.5f;
    private const float OpenVolume = 1.3f;

    private readonly List<TreasureCase> TreasureCases = [];

    [Authored] private RawImage ModelRT = null!;
    [Authored] private Button BoxInputModel = null!;
    [Authored] private Node BoxInputParent = null!;
    [Authored] private TreasureCaseRewardItem TCRewardModel_0 = null!, TCRewardModel_1 = null!;
    [Authored] private OrvantaRewardScrollView TCRewardList = null!;

    /// <summary>Says what the list is for until the first chest is emptied into it.</summary>
    [Authored] private Node spoilsHint = null!;
    [Authored] private List<Sprite> ItemColorSprite = [];

    /// <summary>The chests that have not been emptied yet.</summary>
    private int NeededTreasureCasesCount;
    /// <summary>
    /// True from the start of loading until the chests have been lined up.
    /// </summary>
    private bool isLoadingChests;

    /// <summary>
    /// Without drops or a camera, TreasureCases stays empty and the flag stays false, so
    /// PresentTreasureCases passes straight on to the next step.
    /// </summary>
    private void CreateTreasureCases()
    {
        List<ChestContents> chests = ChestContents.Pack(_diffItems);
        if (chests.Count > 0 && TreasureModelCamera is { } camera)
        {
            ModelRT.Texture = camera.GetTexture();
            isLoadingChests = true;
            RunBound(LoadTreasureCases(chests, camera.ModelTrans));
        }
    }

    private Routine LoadTreasureCases(List<ChestContents> chests, Node root)
    {
        foreach (ChestContents contents in chests)
        {
            // Loaded one after another, which keeps TreasureCases in the order of the packed
            // contents.
            yield return Wait.For(battleMainRef.LoadAsset(
                BattleAsset.Chests, contents.ModelName,
                    template => CreateTreasureCase(contents, template.Instantiate(root))));
        }

        // The camera faces the chests, so the first, on the left, is furthest along x.
        foreach (var (index, chest) in TreasureCases.Index())
        {
            // Centres the row, which needs the final count and so waits for the last load: three
            // chests stand at x = 2.2, 0 and -2.2.
            chest.Model.LocalPosition = new Vector3((((TreasureCases.Count - 1) / 2f) - index) * ChestSpacing, 0, 0);
        }

        isLoadingChests = false;
    }

    private void CreateTreasureCase(ChestContents contents, Node model)
    {
        model.Active = false;
        ParticleEmitter? glow = OpenTreasureCaseVFXPrefab?.Node.Instantiate(model).Require<ParticleEmitter>();
        glow?.Node.LocalEuler = new Vector3(0, 195, 0);
        // Comes after the glow is attached, so that the glow gets the render texture's layer as
        // well.
        model.SetLayerRecursively(OrvantaLayer.ModelToRenderTexture);

        Button trigger = BoxInputModel.ShowCopy(BoxInputParent);
        var chest = new TreasureCase(contents, model, glow, trigger);
        trigger.Node.Name = "Trigger_" + TreasureCases.Count;
        // Stays off until the whole row has appeared; PresentTreasureCases then enables it if the
        // player is to open the chests.
        trigger.Interactable = false;
        trigger.Click.AddListener(() => OpenTreasureCase(chest));
        TreasureCases.Add(chest);
        NeededTreasureCasesCount++;
    }

    private Routine PresentTreasureCases()
    {
        yield return Wait.While(() => isLoadingChests);
        TreasureModelCamera?.SetActive(true);
        ModelRT.TweenAlpha(1, 0.05f);
        foreach (TreasureCase chest in TreasureCases)
        {
            chest.Appear();
            yield return Wait.Seconds(ChestInterval);
        }

        if (TreasureCases.Count == 0)
        {
            DelayNextStep();
        }
        else if (RunsByItself)
        {
            OpenTreasureCasesAtOnce();
        }
        else
        {
            AnimationPlaying = false;
            SetFullScreenSkipActive(true);
            TreasureCases.ForEach(chest => chest.Trigger.Interactable = true);
        }
    }

    /// <summary>
    /// Starts the opening without waiting for it. The handle is for ProcessOpenTreasureCasesAtOnce;
    /// the tap listener drops it.
    /// </summary>
    private TaskHandle OpenTreasureCase(TreasureCase chest)
    {
        chest.Open();
        AudioManager.instance.PlayOneShotSound(SoundABName.SoundFxUI, "sound023", OpenVolume);
        return RunBound(ProcessOpenTreasure(chest));
    }

    private void OpenTreasureCasesAtOnce()
    {
        FullScreenSkip.Active = false;
        RunBound(ProcessOpenTreasureCasesAtOnce());
    }

    private Routine ProcessOpenTreasureCasesAtOnce()
    {
        // Triggers go off first, so a tap can't open a chest that this loop is about to open.
        TreasureCases.ForEach(chest => chest.Trigger.Interactable = false);
        // The filter is evaluated as the loop advances, so chests already opened by a tap are
        // passed over.
        foreach (TreasureCase chest in TreasureCases.Where(chest => !chest.IsOpened))
        {
            yield return OpenTreasureCase(chest);
        }
    }

    private Routine ProcessOpenTreasure(TreasureCase chest)
    {
        yield return Wait.Seconds(LidSeconds);
        Celebration.Play(chest.Glow);
        yield return Wait.Seconds(GlowSeconds);
        // Each card is made when its spark's flight time is up. A chest with two rewards takes 0.6
        // + 0.25 + 2 * 0.5 = 1.85 seconds.
        foreach (var (item, count) in chest.Contents.Rewards)
        {
            Celebration.Play(chest.Glow);
            FlyReward(chest);
            yield return Wait.Seconds(FlightSeconds);
            CreateTreasureRewards(item, count);
        }

        // Tapped chests can run side by side and finish in any order, so the counter, not the
        // position in the list, tells which is last. The step check keeps a late finish from
        // asking for a tap in another step.
        if (--NeededTreasureCasesCount < 1 && CurStep == ChestStep)
        {
            FullScreenSkip.Active = false;
            AwaitTap();
        }
    }

    private void FlyReward(TreasureCase chest)
    {
        // Without a prefab or a pooled copy the spark is skipped; the card still comes, since the
        // caller waits by time and not for the flight.
        if (FlyRewardVFX is null || PoolManager.DoInstantiate<ParticleEmitter>(
            FlyRewardVFX.Node, chest.Trigger.Node.Position, Quaternion.Identity, ThirdCut.Node) is not { } spark)
        {
            return;
        }

        spark.Node.LocalScale = new Vector3(100);
        Celebration.Play(spark);
        Vector3 target = TCRewardList.Node.Position + new Vector3(0, 0.3f, 0);
        spark.Node.TweenPath(chest.PathTo(target), FlightSeconds).WithEase(Ease.InCubic)
            .OnComplete(() => PoolManager.DoDestroy(spark.Node));
    }

    private void CreateTreasureRewards(Entity_Item.Param item, int count)
    {
        // The item's limit chooses the card model: 0 takes the first, anything else the second.
        TreasureCaseRewardItem card = (item.limit == 0 ? TCRewardModel_0 : TCRewardModel_1).ShowCopy(Node);
        card.Set(item, ItemColorSprite.OfColor(item.color), count);
        TCRewardList.AddReward((RectNode)card.Node);
        spoilsHint.Active = false;
        card.Appear();
        Celebration.Play(TCRewardVFX);
    }
}
