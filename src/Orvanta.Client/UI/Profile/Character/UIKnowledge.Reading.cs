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

    private readonly List<(Node Model, Animator? Anim)> _books3D = [];
    private bool _bookLoaded;

    protected override void OnFrame()
    {
        if (KnightView is { Texture: null } view && UICharacter.KnightCam is { } camera)
        {
            view.Texture = camera.GetTexture();
            StartReading();
        }
    }

    protected override void OnDeactivated()
    {
        _books3D.ForEach(book => book.Model.Active = false);
        UICharacter.KnightCam?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_bookLoaded)
        {
            ResourceManager.instance.Unload(BookBundle, BookAsset);
            _books3D.Clear();
            _bookLoaded = false;
        }
    }

    private void StartReading()
    {
        UICharacterKnightCam.Read(S003.Instance?.Player, ReadingPlace);
        if (UICharacter.KnightCam is { } camera)
        {
            camera.SetActive(true);
            UICharacterKnightCam.Read(camera.Avatar, ReadingPlace);
        }

        foreach (var (model, anim) in _books3D)
        {
            model.Active = true;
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
        Attach(template, S003.Instance?.Player);
        yield return Wait.Until(() => IsDestroyed || UICharacter.KnightCam is { IsReady: true });
        Attach(template, UICharacter.KnightCam?.Avatar);
    }

    private void Attach(Node template, Avatar.OrvantaAvatar? knight)
    {
        if (IsDestroyed || knight is null || OrvantaUtility.FindChildByRecursive(knight.Node, HandPoint) is not { } hand)
        {
            return;
        }

        var model = template.Instantiate(hand);
        model.SetLayerRecursively(knight.Layer);
        var anim = model.GetInChildren<Animator>();
        model.Active = Node.ActiveInHierarchy;
        anim?.Play(BookState);
        _books3D.Add((model, anim));
    }
}
