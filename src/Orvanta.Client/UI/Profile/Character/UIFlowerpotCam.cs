/*
 * Keeps the plant models on six pots in step with the player's attribute bonuses. InitModel shows
 * the pots one after another and then sets _isReady, which UpdateFlowerpot and PreviewFlowerpot
 * check before they do anything. GetLevel turns the stats into stages, and _level holds the stages
 * last applied, in the order of Attributes. Repeated taps raise a pot past its stage for a while,
 * until RevertFlowerpot puts the real one back. The pots bob on endless tweens that play and pause
 * with the component and end with it.
 */
using Orvanta.Client.Avatar;

namespace Orvanta.Client.UI;

/// <summary>
/// Draws the castle garden's six flowerpots, one per attribute, into a texture. Each pot's plant grows through nine
/// models as the attribute's bonus passes its thresholds, and five quick taps show the next stage for a moment.
/// </summary>
public sealed partial class UIFlowerpotCam : OrvantaModelCamera
{
    public const string AB_NAME_FLOWERPOT = "flowerpot";

    private const int TapsPerPreview = 5;
    private const float SwapDelaySeconds = 0.15f;
    private const float RevertSeconds = 2;
    /// <summary>
    /// Relative, not absolute: the allowed gap is this share of the threshold that is being
    /// compared.
    /// </summary>
    private const float Tolerance = 1e-6f;

    /// <summary>
    /// The order is shared by _level, the bonus array in GetLevel and the Efxs list, which are all
    /// matched to it by index. Moving an entry here means moving it there too.
    /// </summary>
    private static readonly AttributeType[] Attributes =
        [AttributeType.Str, AttributeType.Int, AttributeType.Vit, AttributeType.Men, AttributeType.Spd, AttributeType.Dex];

    /// <summary>
    /// The index is the stage and the value is the least bonus for it, so the list must stay
    /// ascending: LevelOf searches it from the end.
    /// </summary>
    private readonly float[] _levelThreshold = [0, 0.1f, 0.2f, 0.3f, 0.5f, 0.8f, 1.3f, 2.0f, 3.0f];
    private readonly Dictionary<string, Node> _flowerpots = [];
    private readonly Dictionary<AttributeType, Node> _showFlowerpots = [];
    private readonly Dictionary<AttributeType, ParticleEmitter> _efxs = [];
    private readonly Dictionary<AttributeType, int> _previewCount = [];
    private readonly Dictionary<AttributeType, int> _previewLevel = [];
    private readonly List<Tween> _tweens = [];
    /// <summary>
    /// Holds the names that OnDestroyed unloads from the bundle, one Unload for each entry.
    /// </summary>
    private readonly List<string> listLoadedFlowerpot = [];
    private bool _isReady;
    private int[] _level = new int[AttributeRules.Count];
    private int _maxLevel;

    [Authored] public List<Node> FlowerpotTrans { get; set; } = [];

    [Authored(Optional = true)] public List<ParticleEmitter> Efxs { get; set; } = [];

    [Authored] public float Amplitude { get; set; } = 0.04f;

    [Authored] public float Time { get; set; } = 3;

    [Authored] public Ease EaseType { get; set; } = Ease.InOutSine;

    public bool IsReady => _isReady;

    /// <summary>The model name of an attribute's stage, such as quality_power_03.</summary>
    public static string ModelName(AttributeType type, int level) =>
        $"quality_{type.GetStringValue()}_{level:00}";

    /// <summary>
    /// The stage of each attribute, Str to Dex, from its bonus: the job's factor and the improved part, less one.
    /// </summary>
    public int[] GetLevel()
    {
        var stats = PlayerData.instance.Stats;
        float[] bonus = [stats.StrJob + stats.Str, stats.IntJob + stats.Int, stats.VitJob + stats.Vit,
            stats.MenJob + stats.Men, stats.SpdJob + stats.Spd, stats.DexJob + stats.Dex];
        // A job factor of 1 with an improved part of 0.5 totals 1.5, so the bonus is 0.5 and the
        // stage is 4.
        return [.. bonus.Select(total => LevelOf(total - 1))];
    }

    public int LevelOf(float bonus)
    {
        // Searches from the highest stage down, so the first threshold met is the answer: 0.6
        // fails at 0.8, passes at 0.5 and gives 4. Stage 0 is not tested, and a bonus below 0.1,
        // even a negative one, falls through to it.
        for (int level = _levelThreshold.Length - 1; level > 0; level--)
        {
            float threshold = _levelThreshold[level];
            // Float subtraction can land just under a threshold: 1.3f - 1 is slightly less than
            // 0.3f. The tolerance lets that bonus still reach stage 3.
            if (bonus >= threshold || MathF.Abs(bonus - threshold) <= Tolerance * MathF.Abs(threshold))
            {
                return level;
            }
        }

        return 0;
    }

    public Routine InitModel()
    {
        _maxLevel = _levelThreshold.Length - 1;
        _level = GetLevel();
        for (int index = 0; index < Attributes.Length; index++)
        {
            // Waiting here shows the pots in turn, and _isReady stays false until the last one is
            // done.
            yield return Wait.For(ShowFlowerpot(Attributes[index], _level[index]));
        }

        _isReady = true;
    }

    public void UpdateFlowerpot()
    {
        if (!_isReady)
        {
            return;
        }

        int[] levels = GetLevel();
        for (int index = 0; index < Attributes.Length; index++)
        {
            // Pots whose stage is unchanged are left alone, so their models are not swapped for
            // nothing.
            if (levels[index] != _level[index])
            {
                Tasks.Run(ShowFlowerpot(Attributes[index], levels[index]));
            }
        }

        // Replaced only after the loop, which needs the old stages to compare with.
        _level = levels;
    }

    public void PreviewFlowerpot(AttributeType type)
    {
        if (!_isReady)
        {
            return;
        }

        int taps = _previewCount.GetValueOrDefault(type) + 1;
        _previewCount[type] = taps;
        string revertTag = $"revert_{type.GetStringValue()}";
        // Each tap restarts this pot's two-second timer, and the timer clears the count when it
        // runs out. Five taps therefore count together only while each follows the last within two
        // seconds. The tag carries the attribute, so tapping one pot does not disturb another's
        // timer.
        Tasks.Stop(revertTag);
        Tasks.Run(RevertFlowerpot(type), revertTag);
        if (taps < TapsPerPreview)
        {
            return;
        }

        _previewCount[type] = 0;
        // Continues from the stage recorded for previews, if there is one. From stage 3, five taps
        // show 4, and five more before the timer runs out show 5.
        int level = _previewLevel.TryGetValue(type, out int shown) ? shown : CurrentLevel(type);
        // The last stage is 8, so there is nothing higher to show. The count is already back at
        // zero, and the timer started above still runs.
        if (level + 1 > _maxLevel)
        {
            Log.Error($"花盆[{type}]已經達到最高等級");
            return;
        }

        _previewLevel[type] = level + 1;
        Tasks.Run(ShowFlowerpot(type, level + 1));
    }

    /// <summary>The model shown on a pot, for checks.</summary>
    public string? ShownModel(AttributeType type) => _showFlowerpots.GetValueOrDefault(type)?.Name;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int index = 0; index < FlowerpotTrans.Count; index++)
        {
            Node anchor = FlowerpotTrans[index];
            // Half of Time is one leg of the yoyo, so a full rise and fall takes Time seconds.
            var bob = anchor.TweenLocalPosition(anchor.LocalPosition + new Vector3(0, Amplitude, 0), Time * 0.5f)
                .WithEase(EaseType).WithLoops(Tween.Endless, LoopType.Yoyo);
            // A random starting point within the cycle keeps the pots from bobbing in unison.
            bob.Seek(Time * Rng.Cosmetic.NextSingle());
            _tweens.Add(bob);
            // Either list may be shorter than the other, and an anchor without a matching emitter
            // simply gets none.
            if (index < Efxs.Count && index < Attributes.Length)
            {
                _efxs[Attributes[index]] = Efxs[index];
            }
        }
    }

    protected override void OnActivated() => _tweens.ForEach(static tween => tween.Play());

    protected override void OnDeactivated() => _tweens.ForEach(static tween => tween.Pause());

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _tweens.ForEach(static tween => tween.Kill());
        Tasks.Stop($"{InstanceId}");
        listLoadedFlowerpot.ForEach(name => ResourceManager.instance.Unload(AB_NAME_FLOWERPOT, name));
        listLoadedFlowerpot.Clear();
    }

    /// <summary>
    /// The type must be one of Attributes. Any other gives index -1, and the array access throws.
    /// </summary>
    private int CurrentLevel(AttributeType type) => _level[Array.IndexOf(Attributes, type)];

    private Routine RevertFlowerpot(AttributeType type)
    {
        yield return Wait.Seconds(RevertSeconds);
        _previewCount[type] = 0;
        // Recording the real stage makes the next preview start from it again instead of from the
        // last one shown.
        _previewLevel[type] = CurrentLevel(type);
        Tasks.Run(ShowFlowerpot(type, CurrentLevel(type)));
    }
}
