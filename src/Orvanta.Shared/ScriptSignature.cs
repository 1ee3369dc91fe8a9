using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Shared;

/// <summary>
/// Signs hot-fix scripts with ECDSA P-256. The signature is the script's first line, a comment, and covers the
/// script's name as well as the rest of its text.
/// </summary>
public static class ScriptSignature
{
    private const string Prefix = "-- signature: ";

    public static ECDsa CreateKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public static string PublicKeyOf(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static string Sign(string name, string script, ECDsa key)
    {
        byte[] signature = key.SignData(SignedBytes(name, script), HashAlgorithmName.SHA256);
        return $"{Prefix}{Convert.ToHexString(signature)}\n{script}";
    }

    /// <summary>The script without its signature line, or null when the signature does not hold.</summary>
    public static string? Verify(string name, string signedText, string publicKey)
    {
        if (signedText.Split('\n', 2) is not [string line, string script]
            || !line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            byte[] signature = Convert.FromHexString(line[Prefix.Length..]);
            return key.VerifyData(SignedBytes(name, script), signature, HashAlgorithmName.SHA256) ? script : null;
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static byte[] SignedBytes(string name, string script) => Encoding.UTF8.GetBytes($"{name}\n{script}");
}
