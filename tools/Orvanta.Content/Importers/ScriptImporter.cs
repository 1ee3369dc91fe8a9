using System.Security.Cryptography;
using System.Text;
using Orvanta.Shared;

namespace Orvanta.Content;

/// <summary>
/// Signs Lua scripts, and turns a <c>&lt;SigningKey/&gt;</c> into the public key that checks them. The key pair is
/// made on first use and belongs to this machine.
/// </summary>
public sealed class ScriptImporter(string keyFile) : IImporter
{
    private readonly Lazy<string> privateKey = new(() => ReadOrMakeKey(keyFile));

    public string Kind => TextAsset.Kind;

    /// <summary>The public key. No two signatures are alike, so only the cache keeps their bundle stable.</summary>
    public string Version => WithKey(ScriptSignature.PublicKeyOf);

    public bool Accepts(SourceAsset source) => source.File.EndsWith(".lua") || source.Markup?.Name == "SigningKey";

    public byte[] Import(SourceAsset source) => Encoding.UTF8.GetBytes(source.Markup is null
        ? WithKey(key => ScriptSignature.Sign(source.Name, Encoding.UTF8.GetString(source.Bytes), key))
        : Version);

    private static string ReadOrMakeKey(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using var key = ScriptSignature.CreateKey();
            using var file = new StreamWriter(path, options);
            file.Write(key.ExportECPrivateKeyPem());
        }

        return File.ReadAllText(path);
    }

    private string WithKey(Func<ECDsa, string> use)
    {
        using var key = ECDsa.Create();
        key.ImportFromPem(privateKey.Value);
        return use(key);
    }
}
