using Orvanta.Client.Flow;
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The labels that name the shops over the NPCs of a hub scene.</summary>
public sealed class MainUITip : Component
{
    private const int NoGroup = -1;
    private const int TownGroup = 0;
    private const int BarGroup = 1;

    /// <summary>The castle hall's group, which has no labels: its people are the player's friends.</summary>
    private const int HallGroup = 2;
    private const float FadeSeconds = 0.1f;
    private const float LockedAlpha = 0.6f;
    private const float LabelGap = 8;
    private const string SlotLabel = "TipObj_Slot";
    private const string SlotBar = nameof(SceneName.s023);

    private static readonly (int Group, string Label, string Slot, float Height)[] Places =
    [
        (TownGroup, "TipObj_TrophyShop", "npc_pos_4", 2.5f),
        (TownGroup, "TipObj_PvpShop", "npc_pos_3", 2.9f),
        (TownGroup, "TipObj_UluluShop", "npc_pos_10", 2.7f),
        (TownGroup, "TipObj_SmithyShop", "npc_pos_2", 2.8f),
        (BarGroup, "TipObj_TrophyShop", "npc_pos_2", -0.1f),
    ];

    /// <summary>One group of labels for each kind of scene.</summary>
    [Authored] private List<Group> TipGroups = [];

    private OrvantaNpcSceneBase? _curSceneCache;
    private TaskHandle? placing;

    public int CurIdx { get; private set; } = NoGroup;

    /// <summary>Whether the player wants the labels.</summary>
    public bool IsShowTip { get; private set; } = true;

    private Group? Current => TipGroups.ElementAtOrDefault(CurIdx);

    public void Init(bool isShowTip) => IsShowTip = isShowTip;

    public void ShowTip(OrvantaSceneBase? scene)
    {
        int index = scene switch
        {
            TownScene => TownGroup,
            LoungeBarScene => BarGroup,
            S003 => HallGroup,
            _ => NoGroup,
        };
        _curSceneCache = scene as OrvantaNpcSceneBase;
        if (index != CurIdx)
        {
            HideTip();
        }

        CurIdx = index;
        if (index == NoGroup)
        {
            Log.Info(
                "<color=red><b>:: MainUITip Warning ::</b> --> "
                + $"Cannot find the scene name '{scene}' in the preset list.</color>");
        }
        else if (IsShowTip)
        {
            Reveal();
        }
    }

    public void HideTip() => FadeTo(0);

    public void SetActive(bool show)
    {
        if (show == IsShowTip)
        {
            return;
        }

        IsShowTip = show;
        if (show)
        {
            Reveal();
        }
        else
        {
            HideTip();
        }
    }

    private static void RefreshTipStatus(MainUITipLock label)
    {
        bool isLocked = label.CheckLock();
        label.BG.Alpha = label.Text.Alpha = isLocked ? LockedAlpha : 1;
        label.Text.Text = isLocked ? "???" : OrvantaTable.Message.GetString(label.MessageId);
    }

    private void Reveal()
    {
        placing?.Stop();
        if (Current is { } group && _curSceneCache.IsAlive())
        {
            placing = Tasks.Run(ValidateTipObjs(group, _curSceneCache));
            FadeTo(1);
        }
    }

    private Routine ValidateTipObjs(Group group, OrvantaNpcSceneBase scene)
    {
        group.Node.Children.ToList().ForEach(static label => label.Active = false);
        yield return Wait.Until(() => !scene.IsAlive() || scene.IsNPCInitialized);
        if (IsDestroyed || !scene.IsAlive())
        {
            yield break;
        }

        List<RectNode> placed = [];
        foreach (var place in Places.Where(place => place.Group == CurIdx))
        {
            // A place names its shop only while a shopkeeper stands in it: a contract's keeper takes some of them.
            if (scene.listSceneNpc.Find(npc => npc.Node.Name == place.Slot)
                is { IsDone: true, CurNPC.Active: true, CurrentNpcParam.type: (int)NpcType.Shop } slot)
            {
                Node label = group.Node.Find(place.Label)!;
                label.Active = true;
                label.Position =
                    OrvantaUIRoot.instance.Position3DTo2D(slot.Node.Position + (Vector3.UnitY * place.Height));
                var sign = label.Require<MainUITipLock>();
                sign.Keeper = slot;
                RefreshTipStatus(sign);
                placed.Add((RectNode)label);
            }
        }

        KeepApart(placed);
        if (CurIdx == BarGroup)
        {
            ShowSlotLabel(group, scene as LoungeBarScene);
        }
    }

    /// <summary>The slot machine's label keeps its place in the template, and shows only in the bar that has one.</summary>
    private static void ShowSlotLabel(Group group, LoungeBarScene? bar)
    {
        if (group.Node.Find(SlotLabel) is not { } label)
        {
            return;
        }

        label.Active = OrvantaSceneManager.instance.CurrentSceneName == SlotBar;
        var sign = label.Require<MainUITipLock>();
        sign.Keeper = bar?.Slot;
        RefreshTipStatus(sign);
    }

    /// <summary>
    /// Lifts a label above any lower one that it would cover: in some towns two shopkeepers stand close enough for their
    /// names to run into each other.
    /// </summary>
    private static void KeepApart(List<RectNode> labels)
    {
        labels.Sort(static (a, b) => a.LocalPosition.Y.CompareTo(b.LocalPosition.Y));
        foreach (var (index, label) in labels.Index())
        {
            foreach (RectNode lower in labels.Take(index))
            {
                Vector3 at = label.LocalPosition, below = lower.LocalPosition;
                bool covers = Math.Abs(at.X - below.X) < label.Width + LabelGap && at.Y - below.Y < label.Height + LabelGap;
                if (covers)
                {
                    label.LocalPosition = at with { Y = below.Y + label.Height + LabelGap };
                }
            }
        }
    }

    private void FadeTo(float alpha) => Current?.FadeTo(alpha, FadeSeconds);
}
