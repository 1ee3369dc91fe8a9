/*
 * Supplies the two kinds of picture in the event list: tab icons from an asset bundle and page
 * pictures downloaded by address. Init waits for StartLoadIcons to finish before IconOf reads the
 * cache. SetSprite notes what an image is to show and requests it if needed; a finished download
 * goes through OnDownloaded to ShowPictures, which brings the images in line with the shared
 * wanted and _sprites.
 */
using Orvanta.Client.Network;

namespace Orvanta.Client.UI;

public sealed partial class UIEvent
{
    public const string ASSET_BUNDLE_NAME = "icon_event/pack";

    private const string DefaultIcon = "btn_activity_01";
    private const string PlainIcon = "{0}_a";
    private const string ChosenIcon = "{0}_b";

    private readonly SpriteCache _icons = new(ASSET_BUNDLE_NAME);

    /// <summary>By address; null while the picture is on its way.</summary>
    private readonly Dictionary<string, Sprite?> _sprites = [];

    /// <summary>
    /// The address that each image is to show, so that a slow download does not land on another page.
    /// </summary>
    private readonly Dictionary<Image, string> wanted = [];

    /// <summary>A picture is shown at its own size, unless it is wider than this.</summary>
    [Authored] private float pageWidth = 1000;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _icons.Release();
    }

    /// <summary>
    /// Falls back to the default icon in the same format, so a missing "x_b" gives
    /// "btn_activity_01_b".
    /// </summary>
    private Sprite? IconOf(BannerData banner, string format) =>
        _icons[string.Format(format, banner.icon)] ?? _icons[string.Format(format, DefaultIcon)];

    private Routine StartLoadIcons()
    {
        // The default is loaded too because IconOf falls back on it, and Distinct keeps an icon
        // shared by several events from being loaded twice.
        foreach (string iconName in _events.Select(static banner => banner.icon).Prepend(DefaultIcon).Distinct())
        {
            yield return Wait.For(LoadIcons(iconName));
        }
    }

    private Routine LoadIcons(string iconName)
    {
        yield return Wait.For(LoadIcon(string.Format(PlainIcon, iconName)));
        yield return Wait.For(LoadIcon(string.Format(ChosenIcon, iconName)));
    }

    private Routine LoadIcon(string name)
    {
        yield return Wait.For(_icons.Load(name));
        if (_icons[name] is null)
        {
            Log.Error($"Can't find {ASSET_BUNDLE_NAME}/{name}");
        }
    }

    private void SetSprite(string url, Image image)
    {
        wanted[image] = url;
        // TryAdd succeeds only for an address not yet listed, so a picture that is on its way or
        // already here is not requested again.
        if (Http.TryParseAddress(url, out _) && _sprites.TryAdd(url, null))
        {
            Http.Send(new HttpRequest(url), response => OnDownloaded(url, response));
        }

        ShowPictures();
    }

    private void OnDownloaded(string url, HttpResponse response)
    {
        if (response.Error is null && Texture.FromImage(response.Body) is { } texture)
        {
            _sprites[url] = new Sprite(texture);
            ShowPictures();
        }
        else
        {
            Log.Info(response.Error ?? $"{url} is no picture");
            // Forgetting the address lets a later SetSprite ask for it again.
            _sprites.Remove(url);
        }
    }

    private void ShowPictures()
    {
        foreach (var (image, url) in wanted.Where(static pair => pair.Key.IsAlive()))
        {
            image.Sprite = _sprites.GetValueOrDefault(url);
            image.Node.Active = image.Sprite is not null;
            if (image.Sprite is { Size: var size })
            {
                // With a pageWidth of 1000, a 2000 by 800 picture is scaled by 0.5 to 1000 by 400,
                // while one 600 wide keeps its size.
                image.RectNode.Size = size * Math.Min(1, pageWidth / size.X);
            }
        }
    }
}
