using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Client.UI;

/// <summary>
/// Keeps the pictures of the gacha's banners on the device, so that a banner seen once shows at once the next time.
/// Each is filed under a hash of its whole address: two servers, or two folders, may well name their pictures alike.
/// </summary>
public static class BannerCache
{
    private const string Folder = ".BannerImg";

    /// <summary>The file that holds the picture of an address.</summary>
    public static string NameOf(string address) =>
        $"{Folder}/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))}.png";

    /// <summary>The picture kept for an address, or null when there is none or it no longer reads as a picture.</summary>
    public static Texture? Find(string address) =>
        Files.ReadBytes(NameOf(address)) is { } file ? Texture.FromImage(file) : null;

    public static void Keep(string address, byte[] picture) => Files.WriteBytes(NameOf(address), picture, durable: false);
}
