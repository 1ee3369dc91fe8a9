using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

// Finding a knight by its whole name, and showing it alone in the list until the search is left.
public sealed partial class RecruitUI
{
    private bool _searchMode;
    private FriendData? _searchResult;

    public FriendData? SearchResult => _searchResult;

    public void OnCancelSearchClick()
    {
        if (EndSearch())
        {
            RunBound(UpdateGuestList(true, null));
        }
    }

    /// <summary>Empties the box and leaves the search, if one was made; says whether one was.</summary>
    private bool EndSearch()
    {
        searchInput.Text = "";
        emptyResult.Active = false;
        if (!_searchMode)
        {
            return false;
        }

        _searchMode = false;
        _searchResult = null;
        _selectedUid = "";
        EventManager.Send(EventID.SwitchLoungeBarTargetGuest, "");
        EventManager.Send(EventID.SearchEnd);
        return true;
    }

    /// <summary>Each change of the text asks for the knight of that name, which is sent as it stands.</summary>
    private void OnSearchChanged(string text)
    {
        if (text == "")
        {
            return;
        }

        OrvantaUIRoot.instance.SetConnectingUI(true);
        _searchMode = true;
        OrvantaMessageMgr.RequestSearchPlayer(new USearchPlayer { Name = text }, OnSearched);
    }

    private void OnSearched(DSearchPlayer reply)
    {
        if (!reply.Succeeded)
        {
            // Forgetting the one shown lets the same knight be found again after a name that fitted nobody.
            ClearRows();
            _searchResult = null;
            emptyResult.Active = true;
            OrvantaUIRoot.instance.SetConnectingUI(false);
            return;
        }

        emptyResult.Active = false;
        RunBound(ShowSearchResult(reply.GetSearchResult()));
    }

    private Routine ShowSearchResult(FriendData? found)
    {
        if (found is not null && found.user_id != _searchResult?.user_id)
        {
            ClearRows();
            yield return Wait.Frame;
            inviteButton.Interactable = found.Search;
            _searchResult = found;
            UpdateSingleListItem(found, focused: true, updateMode: false);
            ShowWords(found);
            _selectedUid = found.user_id;
            EventManager.Send(EventID.SearchStart, found);
            ResizeGrid(_rows.Count, 0);
        }

        OrvantaUIRoot.instance.SetConnectingUI(false);
    }
}
