/*
 * Loads the chest camera and the particle effects ahead of need, and swaps the glow behind the
 * title in later steps. PreLoadStuff goes through LoadEffect, which places each effect and hands
 * it to a callback that stores it in a field; LoadHeadlineEffect does the same for those that
 * belong to FirstCut. A field stays null until its load has succeeded, so its readers must allow
 * for null, as Clear and SwitchEffects do.
 */
using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

// What is loaded during the battle, so that no step waits for it. An effect that fails to load is done without.
public sealed partial class BattleResultUI
{
    private const string ChestCameraAsset = "TreasureCaseModelCam";

    private static readonly Vector3 ChestCameraPlace = new(-333);
    private static readonly Vector3 BehindHeadline = new(0, 39.2f, 0);
    private static readonly Vector3 AboveHeadline = new(0, 40, 0);
    private static readonly Vector3 ScreenMiddleInBG = new(0, -310, 0);

    private ParticleEmitter? LoseAppearVFX, WinAppearVFX, UltraWinAppearVFX, LoseLoopVFX, WinLoopVFX, UltraWinLoopVFX;
    private ParticleEmitter? WinDecorationVFX, UltraWinDecorationVFX;
    private ParticleEmitter? OpenTreasureCaseVFXPrefab, FlyRewardVFX, TCRewardVFX;
    private TreasureCaseModelCam? TreasureModelCamera;

    private static void Clear(params ParticleEmitter?[] effects) =>
        Array.ForEach(effects, effect => effect?.StopAndClear());

    private Routine PreLoadStuff()
    {
        // Started as a routine of its own and not waited for, so the effects below do not queue
        // behind it. TreasureModelCamera may therefore still be null when they are ready.
        battleMainRef.Run(battleMainRef.LoadAsset(BattleAsset.Screens, ChestCameraAsset, template =>
        {
            // The chests stand in the battle's scene, far from the field, and go with it.
            Node stage = template.Instantiate(ChestCameraPlace, Quaternion.Identity, battleMainRef.Node);
            stage.Active = false;
            TreasureModelCamera = stage.Require<TreasureCaseModelCam>();
        }));

        // Each yield waits for its load before the next begins, so effects further down the list
        // are the last to become available.
        yield return LoadHeadlineEffect("e80121", 800, effect => LoseAppearVFX = effect);
        yield return LoadHeadlineEffect("e80131", 800, effect => WinAppearVFX = effect);
        yield return LoadHeadlineEffect("e80141", 800, effect => UltraWinAppearVFX = effect);
        yield return LoadHeadlineEffect("e80124", 300, effect => LoseLoopVFX = effect, AboveHeadline);
        yield return LoadHeadlineEffect("e80134", 300, effect => WinLoopVFX = effect);
        yield return LoadHeadlineEffect("e80144", 300, effect => UltraWinLoopVFX = effect);
        yield return LoadEffect("e80241", Node, Vector3.Zero, 540, effect => WinDecorationVFX = effect);
        yield return LoadEffect("e80251", BGRectTrans, ScreenMiddleInBG, 540, effect => UltraWinDecorationVFX = effect);
        yield return LoadEffect("e80771", battleMainRef.Node, Vector3.Zero, 1, effect =>
        {
            // The chests' glow is drawn by the chest camera, as the chests are.
            effect.Node.SetLayerRecursively(OrvantaLayer.ModelToRenderTexture);
            OpenTreasureCaseVFXPrefab = effect;
        });
        yield return LoadEffect("e80781", BGRectTrans, ScreenMiddleInBG, 500, effect => FlyRewardVFX = effect);
        yield return LoadEffect("e80811", ThirdCut.Node, new Vector3(0, -160, 0), 250, effect =>
        {
            effect.Node.LocalScale = new Vector3(200, 250, 250);
            TCRewardVFX = effect;
        });
    }

    /// <summary>
    /// Without a place of its own an effect goes to BehindHeadline. It becomes the first child of
    /// FirstCut, ahead of the splashes and texts in sibling order.
    /// </summary>
    private Wait LoadHeadlineEffect(string name, float scale, Action<ParticleEmitter> keep, Vector3? at = null) =>
        LoadEffect(name, FirstCut.Node, at ?? BehindHeadline, scale, effect =>
        {
            effect.Node.MoveToFirst();
            keep(effect);
        });

    private Wait LoadEffect(string name, Node parent, Vector3 position, float scale, Action<ParticleEmitter> keep) =>
        Wait.For(battleMainRef.LoadAsset(BattleAsset.Effects, name, template =>
        {
            // The load belongs to the battle and can end after this screen is gone; placing the
            // effect then would use parents that no longer exist.
            if (!IsDestroyed)
            {
                keep(Celebration.Place(template, parent, position, scale));
            }
        }));

    /// <summary>Bursts behind the title of a later step, where even a flawless victory has the plain glow.</summary>
    private void SwitchEffects()
    {
        // The pattern also matches when WinLoopVFX is null. Once the plain glow is active, a
        // second call in the hero step leaves it running instead of starting it afresh.
        if (IsFlawless && WinLoopVFX is not { Node.Active: true })
        {
            Clear(UltraWinAppearVFX, UltraWinLoopVFX);
            Celebration.Play(WinLoopVFX);
        }

        // Half the 800 it was loaded with, so the burst of a later step is smaller than that of
        // the headline. If the effect is missing, nothing is assigned.
        WinAppearVFX?.Node.LocalScale = new Vector3(400);
        Celebration.Play(WinAppearVFX);
    }
}
