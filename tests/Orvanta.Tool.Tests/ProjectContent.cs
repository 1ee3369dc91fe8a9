using Orvanta.Content;
using Orvanta.Engine;
using Orvanta.Harness;

namespace Orvanta.Tool.Tests;

/// <summary>The project's own content, built and read once as the check reads it, which every rule passes.</summary>
public sealed class ProjectContent : IDisposable
{
    private readonly ScratchFolder data = new();

    public ProjectContent()
    {
        Paths = ContentPaths.OfProject();
        Assert.Empty(new ContentBuild(Paths).Run().Errors);
        GameLoop.Start(new Host { DataFolder = data.Path, ContentFolder = Paths.Output });
        System.Reflection.Assembly.Load("Orvanta.Client");
        Content = new LoadedContent(Paths);
    }

    public ContentPaths Paths { get; }

    internal LoadedContent Content { get; }

    public void Dispose() => data.Dispose();
}
