namespace Velvetine.Bench;

/// <summary>The repository the benchmarks run from: the first folder up from here, or from the build, that holds the solution.</summary>
internal static class RepositoryRoot
{
    private const string SolutionFile = "Velvetine.slnx";

    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
                {
                    return folder.FullName;
                }
            }
        }

        return null;
    }
}
