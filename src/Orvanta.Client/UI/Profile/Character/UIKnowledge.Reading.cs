/*
 * Puts a book into the hands of two knights and sets both reading while the knowledge page is
 * open. LoadBookModel loads one template and attaches a copy to each knight, the second once the
 * screen's camera is ready. StartReading places the knights and restarts the books; it runs when
 * the page opens and again from OnFrame when the camera's picture becomes available. OnDeactivated
 * hides the books, and OnDestroyed releases the loaded asset.
 */
using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

// The knight reads while the page shows: it stands a step back with the book in its left hand, whose page turns. The
// hall's knight reads behind the screen, and the screen's own knight reads in the picture on the page.
public sealed partial class UIKnowledge
{
    private const string BookBundle = "others";
    private const string BookAsset = "o002";
    private const string BookState = "Quest06_o002";
    private const string HandPoint = "L5";

    private static readonly Vector3 ReadingPlace = new(0, 0, -1.1f);

    private Node? _bookModel;
    private Animator? _bookAnim;
    private Node? _viewBookModel;
    private Animator? _viewBookAnim;
    private bool _bookLoaded;

    /// <summary>
    /// Either half of a pair may be null, before loading or when Attach found no hand, so callers
    /// must test both.
    /// </summary>
    private IEnumerable<(Node? Model, Animator? Anim)> Books3D =>
        [(_bookModel, _bookAnim), (_viewBookModel, _viewBookAnim)];

    protected override void OnFrame()
    {
        // The camera may appear after the page opens, when StartReading has already run without
        // it. The null texture marks that this is still to be done, and setting it keeps the block
        // from running every frame.
        if (KnightView is { Texture: null } view && UICharacter.KnightCam is { } camera)
        {
            view.Texture = camera.GetTexture();
            StartReading();
        }
    }

    protected override void OnDeactivated()
    {
        _bookModel?.Active = false;
        _viewBookModel?.Active = false;
        UICharacter.KnightCam?.Watch(this, false);
    }

    protected override void OnDestroyed()
    {
        // Unload must match a load that succeeded, and _bookLoaded is set only after a template
        // arrived.
        if (_bookLoaded)
        {
            ResourceManager.instance.Unload(BookBundle, BookAsset);
            (_bookModel, _bookAnim, _viewBookModel, _viewBookAnim) = (null, null, null, null);
            _bookLoaded = false;
        }
    }

    private void StartReading()
    {
        UICharacterKnightCam.Read(S003.Instance?.Player, ReadingPlace);
        if (UICharacter.KnightCam is { } camera)
        {
            camera.Watch(this, true);
            UICharacterKnightCam.Read(camera.Avatar, ReadingPlace);
        }

        foreach (var (model, anim) in Books3D)
        {
            model?.Active = true;
            anim?.Play(BookState);
        }
    }

    /// <summary>The books wait for the knights' hands: the hall's knight and the one that the screen brings.</summary>
    private Routine LoadBookModel()
    {
        Node? template = null;
        yield return Wait.For(Tasks.Run(ResourceManager.instance.StartLoad<Node>(
            BookBundle, BookAsset, (_, _, loaded) => template = loaded)));
        if (template is null)
        {
            yield break;
        }

        _bookLoaded = true;
        (_bookModel, _bookAnim) = Attach(template, S003.Instance?.Player);
        // Destruction also ends the wait, which could otherwise go on for a camera that never
        // comes. Attach then sees IsDestroyed and returns an empty pair.
        yield return Wait.Until(() => IsDestroyed || UICharacter.KnightCam is { IsReady: true });
        (_viewBookModel, _viewBookAnim) = Attach(template, UICharacter.KnightCam?.Avatar);
    }

    private (Node? Model, Animator? Anim) Attach(Node template, Avatar.OrvantaAvatar? knight)
    {
        var hand = knight is null ? null : OrvantaUtility.FindChildByRecursive(knight.Node, HandPoint);
        if (IsDestroyed || knight is null || hand is null)
        {
            return (null, null);
        }

        var model = template.Instantiate(hand);
        // The copy takes the knight's layer so that it is drawn by the cameras that draw the
        // knight.
        model.SetLayerRecursively(knight.Layer);
        var anim = model.GetInChildren<Animator>();
        // Loading may finish after the player has left the page. The book then starts hidden, and
        // StartReading shows it on the next visit.
        model.Active = Node.ActiveInHierarchy;
        anim?.Play(BookState);
        return (model, anim);
    }
}
