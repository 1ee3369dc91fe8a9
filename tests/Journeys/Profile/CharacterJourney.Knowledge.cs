/*
 * Plays one act on the character screen's knowledge and lines tabs, tapping as a player would and
 * comparing what shows with the knight's data in Me. StudyAndWriteLines first sees to the pages
 * and the quests, without which there is nothing to study and no tab to study in. StudyBooks,
 * WriteALine and FindTheLineAfterANewLogin then run in that order, each starting where the one
 * before it left the game. They share no fields: what passes between them is the state of the
 * game, such as the saved line that the last step looks for.
 */
using System.Globalization;

namespace Orvanta.Journeys;

// The knowledge and lines tabs, after another restart: the librarian's pages pay for two levels of Swordplay and one
// of Footwork, after which no book can be studied and the tab's mark goes; a line typed with stray spaces is kept tidy,
// guards leaving until it is saved, and comes back after a new login.
public static partial class CharacterJourney
{
    /// <summary>
    /// The pages must run out after three studies. A remainder that paid for one more level would
    /// keep the tab's mark up and fail the last checks of StudyBooks.
    /// </summary>
    private const string PagesGift = "LIBRARIAN";
    private const int FirstStoryQuest = 2001;
    /// <summary>
    /// The last quest to skip, itself included, so five are skipped: 2001 to 2005.
    /// </summary>
    private const int LibraryQuest = 2005;
    private const int SwordplayPages = 13201;
    /// <summary>
    /// A place in the page's list of books, counted from 0. The tiles' names count from 1, so this
    /// book is tapped as Book5.
    /// </summary>
    private const int FootworkBook = 4;
    private const int KnowledgeMark = 3;
    /// <summary>
    /// Differs from KeptLine only in its two runs of three spaces, each of which must come back as
    /// one. Change both lines together.
    /// </summary>
    private const string WrittenLine = "For   the crown and the   castle!";
    private const string KeptLine = "For the crown and the castle!";

    [Journey("character", Act = 10)]
    public static void StudyAndWriteLines(Player player)
    {
        player.BootToTitle();
        player.RedeemGift(PagesGift);
        player.SignIn();
        player.DismissPopUps();
        ReachTheLibrary(player);
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        StudyBooks(player);
        WriteALine(player);
        player.Press(Key.Escape);
        player.WaitUntilGone<UICharacter>();
        FindTheLineAfterANewLogin(player);
    }

    /// <summary>The knowledge tab opens with the story's fifth stage.</summary>
    private static void ReachTheLibrary(Player player)
    {
        for (int questId = FirstStoryQuest; questId <= LibraryQuest; questId++)
        {
            player.SkipQuest(questId);
        }
    }

    /// <summary>
    /// Studies the first book twice and Footwork once, checking marks and glows before and after.
    /// The tab's help has to be closed first, since it opens over the page.
    /// </summary>
    private static void StudyBooks(Player player)
    {
        player.Tap("btnKnowledge");
        player.WaitFor<UIHint>();
        ExpectNoTrouble(player, ShelfMarks.HelpTrouble(World.FindAll<UIHint>().Single()));
        player.Tap("UIHint/Close");
        var page = World.FindAll<UIKnowledge>().Single();
        // The page chooses its first book by itself. The first two studies rely on that, for they
        // tap the study button without tapping a book.
        player.WaitUntil(() => page.CurrentBook is not null, "the first book to be chosen");
        player.WaitUntil(() => UICharacter.KnightCam?.IsReady == true, "the knight to read");
        player.Expect(HasKnowledgeMark(), "the knowledge tab's mark while a book can be studied");
        // Two books can be studied here, but the chosen one does not glow, so one glow is expected
        // and not two.
        player.WaitUntil(() => GlowingBooks(page).Count() == 1, "the one other book that can be studied to glow");
        player.Expect(GlowingBooks(page).Single() == FootworkBook, "Footwork alone to glow, the chosen book not");
        TileNames.ExpectInside(player, page.Books.Where(book => book.Node.ActiveInHierarchy)
            .SelectMany(book => new[] { "Name", "Level" }
                .Select(label => ((RectNode)book.Node, book.Node.FindDeep(label)!.Require<Label>()))));
        ExpectNoTrouble(player, ShelfMarks.Trouble(page));
        player.Shot("character-knowledge", 1);
        ExpectTheEffectsAsTallAsTheirLines(player, "_info/Content");
        TurnTheShelf(player);

        // Read before any study, as the figure to beat. ShownAttack ends on the knowledge tab, so
        // the next tap finds the study button.
        int attack = ShownAttack(player);
        Study(player, page, 0);
        player.Expect(ShownAttack(player) > attack, "Swordplay to raise the attack on the statistics tab");
        Study(player, page, 0);
        player.Tap($"Book{FootworkBook + 1}");
        player.Tap("btnStudy");
        player.Shot("character-knowledge-study");
        ExpectTheEffectsAsTallAsTheirLines(player, "KnowledgeMsgBox/Content");
        Confirm(player, page, FootworkBook);
        // The chosen book does not glow even when it can be studied, so the absence of glows alone
        // would not prove that nothing is left. The tab's mark covers that book too.
        player.Expect(!HasKnowledgeMark(), "the mark to go once no book can be studied");
        player.Expect(!GlowingBooks(page).Any(), "no book to glow once none can be studied");
        ExpectNoTrouble(player, ShelfMarks.Trouble(page));
        player.Shot("character-knowledge-studied");
        ExpectTheEffectsAsTallAsTheirLines(player, "_info/Content");
    }

    /// <summary>
    /// A null means no trouble. The message is built even when the check passes, hence the empty
    /// string in place of null.
    /// </summary>
    private static void ExpectNoTrouble(Player player, string? trouble) =>
        player.Expect(trouble is null, trouble ?? "");

    /// <summary>
    /// Swipes 80 to the left, which must not turn the shelf, then 320, which must. It ends on the
    /// first shelf again, where StudyBooks goes on to tap its books.
    /// </summary>
    private static void TurnTheShelf(Player player)
    {
        var shelf = World.FindAll<UIKnowledgeSlide>().Single();
        player.Drag("BookView", new Vector2(-80, 0));
        player.Expect(shelf.CurrentPage == 0, "a short swipe only to nudge the shelf");
        // The next swipe waits until the shelf is at rest, so that it does not start in the middle
        // of the nudge's own movement.
        player.WaitUntil(() => !shelf.IsTweening, "the nudge to end");
        player.Drag("BookView", new Vector2(-320, 0));
        player.WaitUntil(() => shelf.CurrentPage == 1 && !shelf.IsTweening, "the second shelf");
        player.Expect(player.CanTap("Book12") && !player.CanTap("Book1"), "the last four books alone");
        player.Shot("character-knowledge-shelf");
        player.Tap("ArrowLeft");
        player.WaitUntil(() => shelf.CurrentPage == 0 && !shelf.IsTweening, "the first shelf again");
    }

    /// <summary>
    /// Studies the book that is already chosen. The book argument does not choose one; it only
    /// tells Confirm whose level and pages to check.
    /// </summary>
    private static void Study(Player player, UIKnowledge page, int book)
    {
        player.Tap("btnStudy");
        Confirm(player, page, book);
    }

    /// <summary>
    /// Needs the study box to be open for this book, and the book to have a next level: NextCost
    /// gives null otherwise, and reading its Value would throw.
    /// </summary>
    private static void Confirm(Player player, UIKnowledge page, int book)
    {
        // Level, pages and cost are read before the tap, since the study changes them. At level 1,
        // say, with 10 pages held and a cost of 4, the checks want level 2, 6 pages left and 2
        // stars.
        int level = Me.Knowledges[book]!.Level;
        int fragment = KnowledgeRules.FragmentOf(OrvantaTable.Item, book);
        var (held, cost) = (Me.GetItemCount(fragment), KnowledgeRules.NextCost(OrvantaTable.Parameter, level)!.Value);
        player.Tap("btnStudyConfirm");
        player.WaitUntil(() => Me.Knowledges[book]!.Level == level + 1, "the server to raise the book");
        player.Expect(Me.GetItemCount(fragment) == held - cost, "the quoted pages to be spent");
        player.Expect(page.CurrentBook == page.Books[book], "the studied book to stay chosen");
        player.Expect(ShownStars() == level + 1, "a star more on the book's panel");
    }

    /// <summary>
    /// Follows one line through three states: tidied in its box but unsaved, kept when leaving is
    /// cancelled, and saved to the player's own dialogs.
    /// </summary>
    private static void WriteALine(Player player)
    {
        player.Tap("btnLines");
        player.WaitFor<UIHint>();
        player.Tap("UIHint/Close");
        var page = World.FindAll<UIDialog>().Single();
        player.WaitUntil(() => page.Boxes.Count > 0, "the knight's lines");
        player.Shot("character-lines", 1);

        var box = page.Boxes[0];
        player.Tap(box.Node.FindDeep("btnEdit")!);
        player.WaitUntil(() => World.FindAll<TextEntry>().Any(), "the box to write in");
        player.Type(WrittenLine);
        player.Press(Key.Enter);
        // Enter only changes the box's copy. IsEdited stays true until the save is confirmed, and
        // that is what makes the guard tab ask before leaving.
        player.WaitUntil(() => box.Dialog?.Content == KeptLine, "the line to be kept tidy");
        player.Expect(page.IsEdited && player.Sees(KeptLine), "the new line to show, unsaved");
        player.Shot("character-lines-edited");

        player.Tap("GuardTab2");
        player.WaitFor<MsgBox>();
        player.Shot("character-lines-guard");
        player.Tap("cancelButton");
        player.Expect(page.Node.ActiveInHierarchy && page.IsEdited, "Cancel to keep the line and the tab");

        // Saving asks a question too. The player's own list is read only after IsEdited has
        // dropped, as before that it may still hold the old line.
        player.Tap("btnSaveLines");
        player.WaitFor<MsgBox>();
        player.Tap("confirmButton");
        player.WaitUntil(() => !page.IsEdited, "the lines to be saved");
        player.Expect(Me.PoseDialog.Dialogs.GetList()[0].Content == KeptLine, "the saved line to be the player's");
    }

    /// <summary>
    /// Signs in anew, so that the line has to come from the server and not from the page that was
    /// edited. The data is checked before the tab, which tells a line that was lost from one that
    /// is merely not shown.
    /// </summary>
    private static void FindTheLineAfterANewLogin(Player player)
    {
        Client.Network.OrvantaMessageMgr.ReturnToTitle();
        player.WaitForTitle();
        player.SignIn();
        player.DismissPopUps();
        player.Expect(Me.PoseDialog.Dialogs.GetList()[0].Content == KeptLine, "the line to come back from the server");
        player.Tap("MainUI/btnCharacter");
        player.WaitFor<UICharacter>();
        // No help is closed here, unlike in WriteALine, where the tab was opened for the first
        // time.
        player.Tap("btnLines");
        player.WaitForText(KeptLine);
        player.Shot("character-lines-kept", 1);
        player.Press(Key.Escape);
        player.WaitUntilGone<UICharacter>();
    }

    /// <summary>The well of a book's effects is as tall as its lines, whether the book is studied or not.</summary>
    private static void ExpectTheEffectsAsTallAsTheirLines(Player player, string path) => CardSpace.ExpectSizedByWhatItHolds(
        player, $"the well of {path}", (RectNode)Sight.Find(path).First(Sight.IsVisible).Parent!);

    /// <summary>The places of the books whose glow of a book that can be studied shows.</summary>
    private static IEnumerable<int> GlowingBooks(UIKnowledge page) => page.Books.Index()
        .Where(book => book.Item.EffectPoint.Children.Any(
            glow => glow.Name.Contains("81114", StringComparison.Ordinal) && glow.ActiveInHierarchy))
        .Select(book => book.Index);

    private static bool HasKnowledgeMark() =>
        PromptCacheMgr.Instance.IsShowPrompt(PromptGet.Character_Page, KnowledgeMark);

    /// <summary>
    /// Counts only active stars, so stars that are present but switched off do not add to the
    /// level.
    /// </summary>
    private static int ShownStars() => World.FindAll<UIKnowledgeInfo>().Single().Node
        .GetAllInChildren<Image>().Count(star => star.Node.Name.StartsWith("Stars", StringComparison.Ordinal) &&
                                                star.Node.ActiveInHierarchy);

    /// <summary>The attack that the statistics tab shows, read there before coming back to the books.</summary>
    private static int ShownAttack(Player player)
    {
        // Changes tabs to read the figure and then changes back, so callers must be on the
        // character screen and will end on the knowledge tab.
        player.Tap("btnStatistics");
        var shown = World.FindAll<UIStatistic>().Single().Node.FindDeep("Atk")!.Require<Label>();
        // Takes plain digits only: a thousands separator in the label would make the parse throw.
        int attack = int.Parse(shown.Text, CultureInfo.InvariantCulture);
        player.Tap("btnKnowledge");
        return attack;
    }
}
