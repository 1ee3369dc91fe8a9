/*
 * Fills the shelf from the player's knowledge data, tracks the chosen book and carries an upgrade
 * from request to reply. SetAllBooks gives the books their data and records the tag that
 * UpgradeKnowledge later sends. SetKnowledge makes a book current, refreshes the panel and moves
 * the selection ring, which loads asynchronously and may still be null. After a successful reply,
 * OnUpgraded reads the data again, redraws, and closes the box.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

/// <summary>
/// The knowledge tab's page: the twelve books on two pages of eight, the chosen book's panel, and the box that raises
/// it with its fragments. While it shows, the knight reads from a book in its hand.
/// </summary>
public sealed partial class UIKnowledge : Component
{
    public const int MAX_BOOK_COUNT = 8;

    private const int SelectEffect = 80034;
    private const int UpgradeEffect = 81031;
    private const int KnowledgeFlag = 3;
    private const string UpgradeSound = "sound009";

    /// <summary>
    /// Maps a knowledge id to the tag that the upgrade request needs. SetAllBooks fills it, so no
    /// request goes out before that has run.
    /// </summary>
    private readonly Dictionary<int, string> _knowledgeIdToTag = [];
    private UIKnowledgeBook? _currentBook;
    private ParticleEmitter? _selectEfx;
    private ParticleEmitter? _upgradeEfx;

    [Authored] private UIKnowledgeInfo _info = null!;
    [Authored] private UIKnowledgeMsgBox _msgBox = null!;
    [Authored] private List<UIKnowledgeBook> _books = [];
    [Authored] private UIHintButton _hintBtn = null!;
    [Authored] private ParticleLoader _particleLoader = null!;
    [Authored(Optional = true)] private RawImage? KnightView;

    public IReadOnlyList<UIKnowledgeBook> Books => _books;

    /// <summary>The book whose panel shows; the first one until another is tapped.</summary>
    public UIKnowledgeBook? CurrentBook => _currentBook;

    public void SetAllBooks(IReadOnlyList<KnowledgeData?> data)
    {
        for (int index = 0; index < data.Count && index < _books.Count; index++)
        {
            // An empty entry leaves its book as it was, without new data, listener or tag.
            if (data[index] is not { } entry)
            {
                continue;
            }

            var book = _books[index];
            book.Set(entry);
            book.OnClick.SetListener(() => SetKnowledge(book, false));
            // The tag comes from the book's place in the data, not from its id. Later refreshes
            // keep the tag first recorded.
            _knowledgeIdToTag.TryAdd(entry.Id, KnowledgeRules.Tag(index));
        }
    }

    public void SetKnowledge(UIKnowledgeBook book, bool isUpgrade)
    {
        _currentBook = book;
        // A book without data still becomes current, but the panel keeps its former text.
        if (book.KnowledgeData is { } data)
        {
            _info.Set(data, isUpgrade);
        }

        if (_selectEfx is not null)
        {
            _selectEfx.Node.SetParent(book.EffectPoint);
            _selectEfx.Node.Active = true;
        }
    }

    public void OpenUpgradeMsgBox()
    {
        if (_currentBook?.KnowledgeData is not { } data)
        {
            return;
        }

        _msgBox.Set(data);
        _msgBox.Node.Active = true;
        // The ring is hidden while the box is open, and CloseUpgradeMsgBox brings it back.
        _selectEfx?.Node.Active = false;
    }

    public void CloseUpgradeMsgBox()
    {
        _msgBox.Node.Active = false;
        _selectEfx?.Node.Active = true;
    }

    public void UpgradeKnowledge()
    {
        if (_currentBook?.KnowledgeData is not { } data || !_knowledgeIdToTag.TryGetValue(data.Id, out string? tag))
        {
            return;
        }

        OrvantaMessageMgr.RequestKnowledgeUpgrade(new UKnowledgeUpgrade { KnowledgeId = tag }, OnUpgraded);
    }

    /// <summary>The chosen book's ring shows only while its book is on the page in view.</summary>
    public void SetEffect(int page)
    {
        int place = _currentBook is null ? -1 : _books.IndexOf(_currentBook);
        // The index divided by eight gives the page, so book 9 is on page 1. The test for place >=
        // 0 is needed because -1 / 8 is 0 in integer division, and with no book chosen page 0
        // would match.
        _selectEfx?.Node.Active = place >= 0 && place / MAX_BOOK_COUNT == page;
    }

    protected override void OnCreated()
    {
        Tasks.Run(LoadBookModel());
        _particleLoader.Get(SelectEffect, template =>
        {
            _selectEfx = template.Node.Instantiate(Node).Require<ParticleEmitter>();
            _selectEfx.Node.Active = true;
            // The first book is chosen here, not in OnActivated, because SetKnowledge then has a
            // ring to place.
            if (_books.FirstOrDefault() is { } first)
            {
                first.isOn = true;
                SetKnowledge(first, false);
            }
        });
        _particleLoader.Get(UpgradeEffect, template =>
        {
            _upgradeEfx = template.Node.Instantiate(_info.Node).Require<ParticleEmitter>();
            _upgradeEfx.Node.Active = true;
        });
    }

    protected override void OnActivated()
    {
        StartReading();
        // Must come before the panel is set below, which reads the data that this call gives to
        // the current book.
        SetAllBooks(PlayerData.instance.Knowledges);
        if (_currentBook?.KnowledgeData is { } shown)
        {
            _info.Set(shown, false);
        }

        _hintBtn.Id = HintId.Character_Knowledge;
    }

    protected override void OnFirstFrame()
    {
        _hintBtn.Id = HintId.Character_Knowledge;
        _hintBtn.CheckFirstTimeWhenStill();
    }

    private void OnUpgraded(DKnowledgeUpgrade reply)
    {
        // On a failed reply nothing changes and the box stays open.
        if (reply.ReturnCode != EReturnCode.RETURN_SUCCESS || IsDestroyed)
        {
            return;
        }

        // The books take their new levels first, since SetKnowledge draws the panel from the
        // book's own data. Passing true there plays the new star's growth.
        SetAllBooks(PlayerData.instance.Knowledges);
        if (_currentBook is not null)
        {
            SetKnowledge(_currentBook, true);
        }

        UISound.Play(UpgradeSound);
        // The learning prompt is cleared only when no knowledge at all can be upgraded any more.
        if (!KnightLearning.CanUpgradeKnowledge())
        {
            var prompts = PromptCacheMgr.Instance;
            prompts.SetPrompt(PromptSet.Character_Learning, false, KnowledgeFlag);
            prompts.UpdatePromptMark(PromptGet.Character_Page, null, Vector3.Zero, KnowledgeFlag);
        }

        CloseUpgradeMsgBox();
        _upgradeEfx?.Play();
    }
}
