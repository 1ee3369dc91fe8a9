/*
 * Fills one shared pop-up with a wiki page and animates it in and out. Set writes the texts and
 * starts the picture load, so it has to come before the opening: StartOpen waits on the _isLoading
 * flag that LoadImg raises and ShowImg clears. Input stays off during both fades.
 */
namespace Orvanta.Client.UI;

/// <summary>The help pop-up, which all help buttons share: a page of the wiki table with its picture.</summary>
public sealed class UIHint : UIBlurCanvasBase
{
    public const string ASSET_NAME = "UIHint";
    public const string AB_IMG_HINT = "img_hint/pack";

    /// <summary>After this long the page opens without its picture, which may still follow.</summary>
    private const float PictureWaitSeconds = 2;

    private readonly SpriteSlot picture = new();

    [Authored] private RectNode Panel = null!;
    [Authored] private Label Title = null!;
    [Authored] private Label Content = null!;
    [Authored] private Image Img = null!;

    private HintId _id;
    private bool _isLoading;

    public void Set(HintId id)
    {
        if (!OrvantaTable.Wiki.dicParam.TryGetValue((int)id, out var page))
        {
            // An unknown id leaves the page that was set before as it is.
            Log.Error($"[UIHint]  wiki表找不到此id[{id}]。");
        }
        else if (id != _id)
        {
            (_id, Title.Text, Content.Text) = (id, page.message_1, page.message_2);
            LoadImg(page.tex_id);
        }
    }

    public override Routine StartOpen()
    {
        uiCanvasGroup.Interactable = false;
        double giveUp = Time.RealElapsed + PictureWaitSeconds;
        // Measured in real time. If the wait runs out, ShowImg still puts the picture in when its
        // load calls back.
        yield return Wait.While(() => _isLoading && Time.RealElapsed < giveUp);
        if (!IsDestroyed)
        {
            FadeIn(FADE_TIME);
            Panel.LocalScale = Vector3.Zero;
            Panel.TweenScale(Vector3.One, FADE_TIME)
                .WithEase(Ease.OutBack)
                .OnComplete(() => uiCanvasGroup.Interactable = true);
        }
    }

    public override void Close()
    {
        uiCanvasGroup.Interactable = false;
        FadeOut(FADE_TIME).OnComplete(() =>
        {
            (uiCanvasGroup.Interactable, uiCanvasGroup.Alpha) = (true, 1);
            base.Close();
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        picture.Release();
    }

    private void LoadImg(string imgName)
    {
        // Pages may share a picture; one that is already held stays up without a reload.
        if (picture.Holds(AB_IMG_HINT, imgName))
        {
            return;
        }

        // Hides the old picture, but also clears _isLoading, so it must stay ahead of the line
        // that sets the flag.
        ShowImg(null);
        if (imgName == "")
        {
            picture.Release();
            Log.Error("[UIHint]  imgName為空值，檢查wiki表是否有誤。");
            return;
        }

        // Raised before the load starts: if the callback came at once, the reverse order would
        // leave the flag up and hold the opening for the full two seconds.
        _isLoading = true;
        picture.Load(AB_IMG_HINT, imgName, ShowImg);
    }

    private void ShowImg(Sprite? sprite) =>
        (Img.Sprite, Img.Node.Active, _isLoading) = (sprite, sprite is not null, false);
}
