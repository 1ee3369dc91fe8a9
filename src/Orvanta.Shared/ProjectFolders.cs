/*
 * Finds the working copy by climbing from the program's base directory to the nearest folder that
 * holds the solution file, and builds the content paths on it, searching again at each access.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Shared;

/// <summary>The folders of the working copy that this program was built in.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Looks up the working copy, before any storage exists.")]
public static class ProjectFolders
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Orvanta.slnx")))
            {
                // A drive's root has no parent, so a program run outside the working copy ends
                // here.
                folder = folder.Parent ?? throw new DirectoryNotFoundException("The project's folder was not found.");
            }

            return folder.FullName;
        }
    }

    public static string Content => Path.Combine(Root, "content");

    public static string Tables => Path.Combine(Content, "table", "pack");

    public static string BuiltContent => Path.Combine(Root, "artifacts", "content");
}
