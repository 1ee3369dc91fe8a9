/*
 * Chooses and shows the tip and the background picture on the loading curtain. RefreshContents
 * draws a row for each, then shows the picture from the cache or has LoadPicture fetch it.
 * ShowPicture fades it in over the previous one by moving round the image slots. The cache lasts
 * for one raise of the curtain: EndMotion calls ReleasePictures after a lowering, which gives the
 * loaded pictures back and empties it.
 */
namespace Orvanta.Client.UI;

public sealed partial class OrvantaUIRoot
{
    private const string LOADING_TIP_PATH = "img_loading/pack";
    private const string PicturePrefix = "bg_loading_";
    private const int LastBuiltInPicture = 12;
    private const int TipGroup = 2;
    private const int PictureGroup = 3;
    private const int MaxDraws = 10;

    private readonly Dictionary<string, Sprite> _spriteCache = [];

    [Authored] private List<Image> BgImgs = [];
    [Authored] private Sprite DefaultLoadingBG = null!;
    [Authored] private Label ContentText = null!;
    [Authored] private Label SceneryText = null!;

    private List<Entity_OrvantaWiki.Param>? _wikiMsgTables;
    private int _lastWikiMsgIdx = -1;
    private int _lastWikiImgIdx = -1;
    private int _curBgIdx;
    /// <summary>
    /// Makes taps do nothing while a picture loads, so they cannot pile up loads.
    /// </summary>
    private bool _imgLoading;

    public void TapToRefreshContent()
    {
        if (!_imgLoading)
        {
            RefreshContents(firstOpen: false);
        }
    }

    /// <summary>Shows another tip and picture; the first picture of a raise does not fade in.</summary>
    public void RefreshContents(bool firstOpen)
    {
        _wikiMsgTables ??= OrvantaTable.Wiki.GetWikiByGroup(TipGroup);
        Entity_OrvantaWiki.Param? tip = DrawAnother(_wikiMsgTables, ref _lastWikiMsgIdx);
        (SceneryText.Text, ContentText.Text) = (tip?.message_1 ?? "", tip?.message_2 ?? "");

        // Filtered anew on each refresh, unlike the tips, because the player's record may have
        // loaded or gained quests since.
        List<Entity_OrvantaWiki.Param> pictures = OrvantaTable.Wiki.GetWikiByGroup(PictureGroup).FindAll(MayShow);
        if (DrawAnother(pictures, ref _lastWikiImgIdx) is not { tex_id: var name })
        {
            ShowPicture(DefaultLoadingBG, firstOpen);
        }
        else if (_spriteCache.TryGetValue(name, out Sprite? cached))
        {
            ShowPicture(cached, firstOpen);
        }
        else
        {
            LoadPicture(name, firstOpen);
        }
    }

    /// <summary>
    /// Only the length of the prefix, 11 characters, is used, and the rest must be a number:
    /// "bg_loading_07" is built in, "bg_loading_13" is not.
    /// </summary>
    private static bool IsBuiltIn(string name) => name.Length > PicturePrefix.Length
        && int.TryParse(name.AsSpan(PicturePrefix.Length), out int number) && number <= LastBuiltInPicture;

    /// <summary>
    /// Until the player's record is loaded, only built-in pictures qualify. After that, a picture
    /// tied to a quest needs that quest in the record's list.
    /// </summary>
    private static bool MayShow(Entity_OrvantaWiki.Param picture)
    {
        RecordData record = PlayerData.instance.RecordData;
        return record.IsLoaded
            ? picture.tex_id != "" && (picture.quest_id == 0 || record.QuestList.Contains(picture.quest_id))
            : IsBuiltIn(picture.tex_id);
    }

    /// <summary>
    /// Draws up to ten times to avoid the last index, so a list of one row still ends, with the
    /// same row. With two rows a repeat has a chance of 1 in 1024. An empty list gives null.
    /// </summary>
    private static Entity_OrvantaWiki.Param? DrawAnother(List<Entity_OrvantaWiki.Param> rows, ref int last)
    {
        int drawn = Rng.Cosmetic.Next(rows.Count);
        for (int draws = 1; draws < MaxDraws && drawn == last; draws++)
        {
            drawn = Rng.Cosmetic.Next(rows.Count);
        }

        last = drawn;
        return rows.ElementAtOrDefault(drawn);
    }

    private void LoadPicture(string name, bool firstOpen)
    {
        void Loaded(Sprite? picture)
        {
            // Cleared on failure too, so that taps work again; the previous picture then stays.
            _imgLoading = false;
            if (picture is not null)
            {
                _spriteCache[name] = picture;
                ShowPicture(picture, firstOpen);
            }
        }

        // Set before the load starts, so a load that calls back at once still leaves it cleared.
        _imgLoading = true;
        if (IsBuiltIn(name))
        {
            Bundle.BuiltIn.LoadLater(name, typeof(Sprite), asset => Loaded(asset as Sprite));
        }
        else
        {
            ResourceManager.instance.Load<Sprite>(LOADING_TIP_PATH, name, (_, _, picture) => Loaded(picture));
        }
    }

    private void ShowPicture(Sprite picture, bool atOnce)
    {
        // Finishing a running fade also runs its callback, which hides the slot before it.
        // Otherwise that callback could later hide a slot already in use again.
        Tweens.Complete(BgImgs[_curBgIdx]);
        Image old = BgImgs[_curBgIdx];
        _curBgIdx = (_curBgIdx + 1) % BgImgs.Count;
        Image slot = BgImgs[_curBgIdx];
        // Puts the new slot in front of the old one, which stays visible until the fade has
        // covered it. There must be at least two slots: with one, old and slot are the same image,
        // and the callback would hide it.
        slot.Node.SiblingIndex = Math.Max(slot.Node.SiblingIndex, old.Node.SiblingIndex);
        slot.Sprite = picture;
        Tween fade = slot.TweenAlpha(1, TRANSITION_DURATION).InRealTime().OnComplete(() => old.Alpha = 0);
        if (atOnce)
        {
            fade.Complete();
        }
    }

    private void ReleasePictures()
    {
        BgImgs.ForEach(static slot => slot.Sprite = null);
        foreach (var (name, picture) in _spriteCache)
        {
            // Each picture goes back to the loader that LoadPicture took it from. The default
            // picture is kept, as RefreshContents falls back on it when no row qualifies.
            if (!IsBuiltIn(name))
            {
                ResourceManager.instance.Unload(LOADING_TIP_PATH, name);
            }
            else if (picture != DefaultLoadingBG)
            {
                Bundle.BuiltIn.Release(name);
            }
        }

        _spriteCache.Clear();
    }
}
