using Orvanta.Client.Battle;

namespace Orvanta.Client.UI;

public sealed partial class DamageUI
{
    private const string PopupBundle = "damagenum";
    private const string PopupState = "DoPlay";
    private const string PopupWords = "Words";
    private const float PopupMargin = 32;
    private const float NumberGap = 8;
    private const int MaxNudges = 4;

    private readonly Dictionary<string, AnimatorPlayer> LoadedBuffInfoObj = [];
    private readonly Dictionary<AnimatorPlayer, (Node Unit, Vector2 Offset)> buffObjs = [], buffObjs_inst = [];

    /// <summary>The pop-ups that take turns over the acting unit until it acts.</summary>
    private readonly List<PopupRequest> LoopBuffInfoList = [];

    [Authored] private float HUDInterval = 1;

    private bool _loopBuffInfoProcessing;

    private static Vector2 RandomV2Delta_Positive => new(Rng.Cosmetic.Next(30, 101), Rng.Cosmetic.Next(-60, 60));

    private static Vector2 RandomV2Delta_Negative => new(Rng.Cosmetic.Next(-100, -30), Rng.Cosmetic.Next(-60, 60));

    private bool IsBattleRunning => battleMainRef is { IsBattleStart: true, IsBattleEnd: false };

    private bool MayLoopPopups => IsBattleRunning && !battleMainRef.IsSkillEffectPlaying;

    /// <param name="unitIndex">Into the action order.</param>
    /// <param name="instant">Once and now, rather than in turn for as long as the unit waits to act.</param>
    public void PlayBuffInfoHUD(int unitIndex, string templateName, BuffType buffType, bool instant)
    {
        if (!IsBattleRunning || battleMainRef.characList.ElementAtOrDefault(unitIndex) is not { } unit)
        {
            return;
        }

        var request = new PopupRequest(unit, templateName, buffType);
        if (instant)
        {
            RunBound(ShowPopup(request, buffObjs_inst));
            return;
        }

        LoopBuffInfoList.Add(request);
        if (!_loopBuffInfoProcessing)
        {
            _loopBuffInfoProcessing = true;
            RunBound(LoopPopups());
        }
    }

    private Routine LoopPopups()
    {
        int next = 0;
        while (LoopBuffInfoList.Count > 0 && MayLoopPopups)
        {
            next %= LoopBuffInfoList.Count;
            if (LoopBuffInfoList[next].Character is not { IsDestroyed: false, serialNum: 0 })
            {
                LoopBuffInfoList.RemoveAt(next);
                continue;
            }

            RunBound(ShowPopup(LoopBuffInfoList[next++], buffObjs));
            yield return Wait.Seconds(HUDInterval * Math.Max(3 - LoopBuffInfoList.Count, 1));
        }

        LoopBuffInfoList.Clear();
        _loopBuffInfoProcessing = false;
    }

    private Routine ShowPopup(PopupRequest request, Dictionary<AnimatorPlayer, (Node, Vector2)> playing)
    {
        if (!LoadedBuffInfoObj.ContainsKey(request.PrefabName))
        {
            yield return Wait.For(ResourceManager.instance.StartLoad<Node>(PopupBundle, request.PrefabName, KeepPopup));
        }

        if (!LoadedBuffInfoObj.TryGetValue(request.PrefabName, out AnimatorPlayer? template))
        {
            Log.Error($"戰鬥 Buff 跳字加載失敗！ --> {request.PrefabName}");
            yield break;
        }

        if (PoolManager.DoInstantiate<AnimatorPlayer>(template.Node, dmgObjParant) is not { } popup)
        {
            yield break;
        }

        Vector2 offset = request.BuffType == BuffType.Positive ? RandomV2Delta_Positive : RandomV2Delta_Negative;
        playing[popup] = (request.Character.Node, offset);
        MovePopup(popup, request.Character.Node, offset);
        popup.Init();
        popup.Play(PopupState, 1, () =>
        {
            if (playing.Remove(popup))
            {
                PoolManager.DoDestroy(popup.Node);
            }
        });
    }

    private void KeepPopup(string _, string name, Node? template)
    {
        BattleManager.instance?.AddAssetData(PopupBundle, name);
        if (template?.Get<AnimatorPlayer>() is { } player)
        {
            LoadedBuffInfoObj.TryAdd(name, player);
        }
    }

    private void MovePopups()
    {
        if (buffObjs.Count > 0 && battleMainRef.IsSkillEffectPlaying)
        {
            List<AnimatorPlayer> cut = [.. buffObjs.Keys];
            buffObjs.Clear();
            cut.ForEach(static popup => PoolManager.DoDestroy(popup.Node));
        }

        MovePopups(buffObjs);
        MovePopups(buffObjs_inst);
    }

    private void MovePopups(Dictionary<AnimatorPlayer, (Node, Vector2)> playing)
    {
        foreach (var (popup, (unit, offset)) in playing)
        {
            MovePopup(popup, unit, offset);
        }
    }

    private void MovePopup(AnimatorPlayer popup, Node unit, Vector2 offset)
    {
        if (unit.IsDestroyed)
        {
            return;
        }

        Vector2 point = Target2ScreenPos(unit) + offset;
        popup.Node.LocalPosition = new Vector3(point.X + Overhang(popup, point.X), point.Y, 0);
        KeepClearOfNumbers(popup);
    }

    /// <summary>
    /// Moves a pop-up's words down under any damage number that they would cover: the number rises away from the unit,
    /// so below it the words stay clear of it as it goes, and return to their own place once it has passed.
    /// </summary>
    private void KeepClearOfNumbers(AnimatorPlayer popup)
    {
        if (popup.Node.Find(PopupWords) is not RectNode words)
        {
            return;
        }

        for (int tries = 0; tries < MaxNudges && Covered(words.ScreenArea) is { } number; tries++)
        {
            float drop = words.ScreenArea.Max.Y - number.Y + NumberGap;
            popup.Node.LocalPosition -= new Vector3(0, drop, 0);
        }
    }

    /// <summary>The damage number, its element's icon with it, that the words would lie over, if any.</summary>
    private Rect? Covered(Rect words)
    {
        foreach (var text in dmgObjDic.Keys)
        {
            var number = NumberArea(text);
            if (number.Width > 0 && words.Intersect(number) is { Width: > 0, Height: > 0 })
            {
                return number;
            }
        }

        return null;
    }

    /// <summary>Where a damage number shows on the screen: its figure and, beside it, its element's icon.</summary>
    public static Rect NumberArea(Label number)
    {
        var figure = number.ScreenTextArea;
        if (number.Node.GetInChildren<SkillIcon>() is not { } icon || icon.Node is not RectNode { ActiveInHierarchy: true } mark)
        {
            return figure;
        }

        var badge = mark.ScreenArea;
        return Rect.Between(Vector2.Min(figure.Min, badge.Min), Vector2.Max(figure.Max, badge.Max));
    }

    /// <summary>
    /// How far to move a pop-up so that its words stay on the screen: a unit at the edge would otherwise have its bad
    /// news, which grows leftwards, cut off there.
    /// </summary>
    private static float Overhang(AnimatorPlayer popup, float x)
    {
        if (popup.Node.Find(PopupWords) is not RectNode words)
        {
            return 0;
        }

        float reach = (Canvases.Size.X / 2) - PopupMargin;
        float left = x - (words.Width * words.Pivot.X);
        float right = left + words.Width;
        return Math.Max(0, -reach - left) - Math.Max(0, right - reach);
    }

    private Vector2 Target2ScreenPos(Node anchor) => Project(
        battleMainRef.Effects.effectCamera.IsAlive() ? battleMainRef.Effects.effectCamera : battleMainRef.MainCamera,
        anchor.Position + new Vector3(0, 1.5f, 0));

    private sealed record PopupRequest(CharacterMain Character, string PrefabName, BuffType BuffType);
}
