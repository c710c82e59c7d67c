namespace Flagfall.Bake;

/// <summary>Finds the repository's files, always in the same order.</summary>
public sealed class Sources(string root)
{
    public string Path(string relative) => System.IO.Path.GetFullPath(relative, root);

    /// <summary>A file of one of the art packages.</summary>
    public string Package(string relative) => Path($"content/node_modules/{relative}");

    public string[] Files(string folder, string pattern) => Directory.Exists(Path(folder))
        ? [.. Directory.EnumerateFiles(Path(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The name of a file below a folder, with forward slashes.</summary>
    public string NameIn(string folder, string file) => System.IO.Path.GetRelativePath(Path(folder), file).Replace('\\', '/');
}

/// <summary>A fault in the content or the machine that the person building can put right.</summary>
public sealed class BakeException(string message) : Exception(message);
