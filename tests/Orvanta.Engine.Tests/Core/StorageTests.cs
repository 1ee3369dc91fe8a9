/*
 * Covers what the engine keeps on disk: downloaded bundles and their cache, the bundle format, the
 * log file and preferences. Downloads are answered from a queue that the tests fill beforehand, so
 * the replies left over tell how many requests were made. Fetch drives one download to its end,
 * and Restart starts the engine anew on the same data folder to show what persisted.
 */
using System.IO.Compression;
using System.Text;

namespace Orvanta.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    private static readonly byte[] Good =
        BundleFile.Write([new BundleEntry("note", TextAsset.Kind, "hello"u8.ToArray())]);
    private static readonly string Hash = BundleFile.Hash(Good);

    private readonly Queue<byte[]> replies = new();

    /// <summary>
    /// Field initialisers run before this body, so the queue exists by the time the handler takes
    /// it.
    /// </summary>
    public StorageTests() => Restart(new Answering(replies));

    [Fact]
    public void A_damaged_download_or_cache_file_is_fetched_again()
    {
        // Nine bytes short, so it does not match Hash. The single Fetch below must use up both
        // replies.
        replies.Enqueue(Good[..^9]);
        replies.Enqueue(Good);
        Assert.Equal("hello", Fetch("ui/note").Open()!.Load<TextAsset>("note")!.Text);

        // No reply is left, so this one can only come from the cache.
        Assert.Null(Fetch("ui/note").Error);

        // The cache file is named by the hash of its content; Single also proves that one copy is
        // kept.
        File.WriteAllText(Directory.GetFiles(DataFolder, Hash, SearchOption.AllDirectories).Single(), "rubbish");
        replies.Enqueue(Good);
        Assert.Null(Fetch("ui/note").Error);
        Assert.Empty(replies);
    }

    /// <summary>
    /// Noise, as a sound or a compressed picture is to gzip, is stored as it is; text is compressed. Both read back
    /// whole, and a file cut short reads as none.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundle_compresses_only_what_shrinks(bool isNoise)
    {
        byte[] data = new byte[300_000];
        if (isNoise)
        {
            // The fixed seed gives the same noise on each run.
            new Random(7).NextBytes(data);
        }
        else
        {
            Array.Fill(data, (byte)'a');
        }

        byte[] file = BundleFile.Write([new BundleEntry("one", TextAsset.Kind, data), new("two", "raw", [1, 2])]);

        Assert.Equal(isNoise, file.Length > data.Length);
        // Noise may grow by less than 1 percent: 300,000 bytes must stay below 303,000.
        Assert.True(file.Length < data.Length * 1.01, $"{file.Length} bytes for {data.Length}");
        var entries = BundleFile.Read(file)!;
        Assert.Equal(["one", "two"], entries.Select(entry => entry.Name));
        Assert.Equal(data, entries[0].Data);
        Assert.Equal([1, 2], entries[1].Data);
        Assert.Null(BundleFile.Read(file[..(file.Length / 2)]));
    }

    [Fact]
    public void A_cached_bundle_reads_each_asset_from_its_file_when_asked_even_once_the_file_is_gone()
    {
        string text = string.Concat(Enumerable.Repeat("a line that packs well; ", 2000));
        // 7919 % 26 is 15, so the letters go a, p, e, t and so on, repeating after 26: a different
        // pattern from the long text.
        string odd = string.Concat(Enumerable.Range(0, 3000).Select(i => (char)('a' + i * 7919 % 26)));
        byte[] red = [255, 0, 0, 255];
        var picture = new Texture(2, 1);
        // Fills the second of two pixels, four bytes each; the first stays zero, so swapped pixels
        // would show.
        red.CopyTo(picture.Pixels, 4);
        byte[] sprite = Sprite.Pack(new Vector2(2, 1), Vector4.Zero, picture.EncodePng());
        byte[] file = BundleFile.Write([
            Text("long", text), Text("odd", odd), Text("short", "hi"), Text("empty", ""),
            new BundleEntry("dot", Sprite.Kind, sprite)]);
        // The long text is 24 * 2000 = 48,000 bytes, so the whole file must fit in under 4,800.
        Assert.True(file.Length < text.Length / 10);

        replies.Enqueue(file);
        var bundle = Fetch("ui/texts", hash: BundleFile.Hash(file)).Open()!;
        // From here on, loading must work without the cache folder, also for assets released and
        // asked for again.
        Directory.Delete(Path.Combine(DataFolder, BundleFetch.CacheFolder), recursive: true);

        Assert.Equal(text, bundle.Load<TextAsset>("long")!.Text);
        bundle.Release("long");
        Assert.Equal(text, bundle.Load<TextAsset>("long")!.Text);
        Assert.Equal(
            [odd, "hi", ""], new[] { "odd", "short", "empty" }.Select(name => bundle.Load<TextAsset>(name)!.Text));
        var dot = bundle.Load<Sprite>("dot")!.Texture;
        Assert.Equal([0, 0, 0, 0, .. red], dot.Pixels);
        dot.ReleasePixels();
        // Reading Pixels after their release must bring back the same bytes.
        Assert.Equal([0, 0, 0, 0, .. red], dot.Pixels);
        var read = BundleFile.Read(file)!;
        Assert.Equal([text, odd, "hi", ""], read.SkipLast(1).Select(entry => Encoding.UTF8.GetString(entry.Data)));
        Assert.Equal(sprite, read[^1].Data);
        // A file must end exactly where its entries do: one byte too few or too many reads as
        // none.
        Assert.Null(BundleFile.Read(file[..^1]));
        Assert.Null(BundleFile.Read([.. file, 0]));
    }

    [Fact]
    public void A_bundle_that_packs_all_its_entries_in_one_stream_still_opens()
    {
        var plain = new MemoryStream();
        // Left open because WriteTo below would throw on a closed stream.
        using (var writer = new BinaryWriter(plain, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(1);
            writer.Write("note");
            writer.Write(TextAsset.Kind);
            writer.Write(5);
            writer.Write("hello"u8);
        }

        var file = new MemoryStream();
        file.Write("ORVB1"u8);
        // Disposing the packer writes the end of the gzip data, so it must come before ToArray.
        using (var packed = new GZipStream(file, CompressionLevel.Fastest, leaveOpen: true))
        {
            plain.WriteTo(packed);
        }

        replies.Enqueue(file.ToArray());
        var bundle = Fetch("ui/old", hash: BundleFile.Hash(file.ToArray())).Open()!;
        Assert.Equal("hello", bundle.Load<TextAsset>("note")!.Text);
        Assert.Equal("hello"u8.ToArray(), BundleFile.Read(file.ToArray())!.Single().Data);
    }

    [Fact]
    public void The_log_file_holds_plain_text()
    {
        Directory.CreateDirectory(DataFolder);
        // Disposed before the file is read, so that the line is complete on disk.
        using (new LogFile(DataFolder))
        {
            Log.Info("<b>::Adverts:: --> Ready in <color=#FF0000>zone</color> 1 < 2</b>");
        }

        string line = File.ReadAllText(Path.Combine(DataFolder, LogFile.FileName));
        // Tags go, but the lone "<" in "1 < 2" must stay.
        Assert.EndsWith("Info: ::Adverts:: --> Ready in zone 1 < 2", line.TrimEnd());
    }

    [Theory]
    [InlineData("../outside", "http://localhost/x")]
    [InlineData("/outside", "http://localhost/x")]
    [InlineData("ui/note", "file:///etc/passwd")]
    public void An_unsafe_name_or_address_is_refused(string name, string url)
    {
        replies.Enqueue(Good);

        var fetch = Fetch(name, url);

        Assert.NotNull(fetch.Error);
        Assert.Null(fetch.Open());
        // The reply is still queued, so the refusal came before any request.
        Assert.Single(replies);
    }

    [Fact]
    public void Preferences_persist_privately_and_an_unreadable_file_is_replaced_by_its_spare()
    {
        string path = Path.Combine(DataFolder, Prefs.FileName);
        Prefs.SetFloat("volume", 0.25f);
        Step();
        Restart();
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        File.WriteAllText(path, "{ broken");
        Restart();
        Assert.Equal("{ broken", File.ReadAllText(path + ".bad"));
        // A second restart shows that the recovered value lasts beyond the start that recovered
        // it.
        Restart();
        Assert.Equal(0.25f, Prefs.GetFloat("volume"));

        // "null" is valid JSON without any settings. Writing it to the spare as well leaves
        // nothing to recover from, and the start must still succeed.
        Array.ForEach(Directory.GetFiles(DataFolder), file => File.WriteAllText(file, "null"));
        Restart();
        Assert.False(Prefs.Has("volume"));
    }

    private static BundleEntry Text(string name, string text) =>
        new(name, TextAsset.Kind, Encoding.UTF8.GetBytes(text));

    private static BundleFetch Fetch(string name, string url = "http://localhost/x", string hash = "")
    {
        // Without a hash of its own, a fetch expects that of Good.
        var fetch = BundleFetch.Start(url, name, hash.Length > 0 ? hash : Hash);
        // Even a refused fetch is not done at once; its outcome is posted to the main thread and
        // taken up in Step.
        Assert.False(fetch.IsDone);
        Assert.True(MainThread.WaitForPost(TimeSpan.FromSeconds(30)));
        Step();
        Assert.True(fetch.IsDone);
        return fetch;
    }

    private sealed class Answering(Queue<byte[]> replies) : HttpMessageHandler
    {
        /// <summary>
        /// Dequeue throws on an empty queue, so a request no test planned for cannot succeed.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(replies.Dequeue()) });
    }
}
