// Prints which folders of the game depend on which, and the pairs that depend on each other.
//
//     dotnet run docs/tools/FolderDependencies.cs                          # from the repository root
//     dotnet run docs/tools/FolderDependencies.cs -- --fail-on-cycle       # exit code 1 while any cycle is left
//     dotnet run docs/tools/FolderDependencies.cs -- path/to/Velvetine.Game
//
// A file of folder A depends on folder B when it imports one of B's namespaces (a `using` line, or the namespace
// its own namespace sits in) and its code names one of the types (or extension methods) that B declares, or when
// it names such a type through a qualified name. A `using` whose folder's types the file never names is listed
// apart: it is not a dependency, only a line to delete.
//
// The same check runs as a test: FolderDependencyTests in tests/Velvetine.Game.Tests.
using System.Text.RegularExpressions;

var failOnCycle = args.Contains("--fail-on-cycle");
var gameRoot = Path.GetFullPath(args.FirstOrDefault(arg => !arg.StartsWith("--", StringComparison.Ordinal)) ?? "src/Velvetine.Game");
if (!Directory.Exists(gameRoot))
{
    Console.Error.WriteLine($"No game folder at {gameRoot}; run from the repository root or pass the folder.");
    return 2;
}

const string RootFolder = "(root)";
var files = Directory.EnumerateFiles(gameRoot, "*.cs", SearchOption.AllDirectories)
    .Where(path => !IsBuildOutput(path))
    .Select(path => SourceFile.Read(gameRoot, path, RootFolder))
    .OrderBy(file => file.RelativePath, StringComparer.Ordinal)
    .ToList();

var folderOfNamespace = new Dictionary<string, string>(StringComparer.Ordinal);
var namesOfFolder = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
foreach (var file in files)
{
    folderOfNamespace.TryAdd(file.Namespace, file.Folder);
    if (!namesOfFolder.TryGetValue(file.Folder, out var names))
    {
        names = new HashSet<string>(StringComparer.Ordinal);
        namesOfFolder[file.Folder] = names;
    }

    names.UnionWith(file.DeclaredNames);
}

var edges = new SortedDictionary<(string From, string To), SortedSet<string>>(Comparer<(string, string)>.Create(
    (left, right) => string.CompareOrdinal($"{left.Item1}\0{left.Item2}", $"{right.Item1}\0{right.Item2}")));
var unusedUsings = new List<string>();
foreach (var file in files)
{
    foreach (var (imported, isUsingLine) in file.ImportedNamespaces())
    {
        if (FolderOf(imported) is not { } target || target == file.Folder)
        {
            continue;
        }

        if (file.NamesAny(namesOfFolder[target]))
        {
            AddEdge(file.Folder, target, file.RelativePath);
        }
        else if (isUsingLine)
        {
            unusedUsings.Add($"{file.RelativePath}: using {imported};");
        }
    }

    foreach (var (ns, folder) in folderOfNamespace)
    {
        if (folder != file.Folder && file.NamesQualified(ns, namesOfFolder[folder]))
        {
            AddEdge(file.Folder, folder, file.RelativePath);
        }
    }
}

Console.WriteLine($"Folder dependencies of {Path.GetRelativePath(Environment.CurrentDirectory, gameRoot)} (A -> B, files of A that name a type of B):");
foreach (var ((from, to), users) in edges)
{
    Console.WriteLine($"  {from} -> {to} ({users.Count})");
}

if (unusedUsings.Count > 0)
{
    Console.WriteLine();
    Console.WriteLine($"Using lines that name no type of their folder ({unusedUsings.Count}, not counted above):");
    unusedUsings.ForEach(line => Console.WriteLine($"  {line}"));
}

var twoWay = edges.Keys.Where(edge => string.CompareOrdinal(edge.From, edge.To) < 0 && edges.ContainsKey((edge.To, edge.From))).ToList();
Console.WriteLine();
Console.WriteLine($"Two-way pairs ({twoWay.Count}):");
foreach (var (from, to) in twoWay)
{
    Console.WriteLine($"  {from} <-> {to}");
    Console.WriteLine($"    {from} -> {to}: {string.Join(", ", edges[(from, to)])}");
    Console.WriteLine($"    {to} -> {from}: {string.Join(", ", edges[(to, from)])}");
}

var cycles = StronglyConnectedFolders();
Console.WriteLine();
Console.WriteLine($"Folders that reach each other through a cycle ({cycles.Count} group{(cycles.Count == 1 ? "" : "s")}):");
cycles.ForEach(group => Console.WriteLine($"  {string.Join(", ", group)}"));
return failOnCycle && cycles.Count > 0 ? 1 : 0;

string? FolderOf(string ns)
{
    for (var candidate = ns; candidate.Length > 0; candidate = candidate[..Math.Max(candidate.LastIndexOf('.'), 0)])
    {
        if (folderOfNamespace.TryGetValue(candidate, out var folder))
        {
            return folder;
        }
    }

    return null;
}

void AddEdge(string from, string to, string user)
{
    if (!edges.TryGetValue((from, to), out var users))
    {
        users = new SortedSet<string>(StringComparer.Ordinal);
        edges[(from, to)] = users;
    }

    users.Add(Path.GetFileName(user));
}

// Tarjan's algorithm over the folder graph: every group of two or more folders that can reach one another.
List<List<string>> StronglyConnectedFolders()
{
    var folders = namesOfFolder.Keys.OrderBy(name => name, StringComparer.Ordinal).ToList();
    var index = new Dictionary<string, int>();
    var lowLink = new Dictionary<string, int>();
    var stack = new Stack<string>();
    var groups = new List<List<string>>();
    foreach (var folder in folders.Where(folder => !index.ContainsKey(folder)))
    {
        Visit(folder);
    }

    return groups.OrderBy(group => group[0], StringComparer.Ordinal).ToList();

    void Visit(string folder)
    {
        index[folder] = lowLink[folder] = index.Count;
        stack.Push(folder);
        foreach (var next in edges.Keys.Where(edge => edge.From == folder).Select(edge => edge.To))
        {
            if (!index.ContainsKey(next))
            {
                Visit(next);
                lowLink[folder] = Math.Min(lowLink[folder], lowLink[next]);
            }
            else if (stack.Contains(next))
            {
                lowLink[folder] = Math.Min(lowLink[folder], index[next]);
            }
        }

        if (lowLink[folder] != index[folder])
        {
            return;
        }

        var group = new List<string>();
        string member;
        do
        {
            member = stack.Pop();
            group.Add(member);
        }
        while (member != folder);

        if (group.Count > 1)
        {
            groups.Add(group.OrderBy(name => name, StringComparer.Ordinal).ToList());
        }
    }
}

static bool IsBuildOutput(string path) =>
    path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

sealed partial record SourceFile(string RelativePath, string Folder, string Namespace, IReadOnlyList<string> Usings, string Code)
{
    public IEnumerable<string> DeclaredNames =>
        DeclarationPattern().Matches(Code).Select(match => match.Groups["name"].Value)
            .Concat(ExtensionMethodPattern().Matches(Code).Select(match => match.Groups["name"].Value));

    public static SourceFile Read(string gameRoot, string path, string rootFolder)
    {
        var relative = Path.GetRelativePath(gameRoot, path).Replace(Path.DirectorySeparatorChar, '/');
        var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : rootFolder;
        var text = File.ReadAllText(path);
        var ns = NamespacePattern().Match(text) is { Success: true } match ? match.Groups["name"].Value : "";
        var usings = UsingPattern().Matches(text).Select(line => line.Groups["name"].Value).ToList();
        var code = UsingPattern().Replace(CommentOrTextPattern().Replace(text, " "), " ");
        return new SourceFile(relative, folder, ns, usings, code);
    }

    /// <summary>The namespaces whose types this file can name unqualified: its using lines and its own enclosing ones.</summary>
    public IEnumerable<(string Namespace, bool IsUsingLine)> ImportedNamespaces()
    {
        foreach (var imported in Usings)
        {
            yield return (imported, true);
        }

        for (var enclosing = Namespace; enclosing.Contains('.'); )
        {
            enclosing = enclosing[..enclosing.LastIndexOf('.')];
            yield return (enclosing, false);
        }
    }

    /// <summary>Whether the code names one of the types by a dotted path: <c>Velvetine.Game.Home.X</c>, or <c>Home.X</c> from a sibling namespace.</summary>
    public bool NamesQualified(string ns, IReadOnlySet<string> names) =>
        QualifiedForms(ns).Any(form => Regex.Matches(Code, $@"(?<![\w.]){Regex.Escape(form)}\.(?<name>[A-Z_a-z]\w*)")
            .Any(match => names.Contains(match.Groups["name"].Value)));

    public bool NamesAny(IReadOnlySet<string> names) =>
        IdentifierPattern().Matches(Code).Any(identifier => names.Contains(identifier.Value));

    private IEnumerable<string> QualifiedForms(string ns)
    {
        yield return ns;
        for (var enclosing = Namespace; enclosing.Contains('.'); )
        {
            enclosing = enclosing[..enclosing.LastIndexOf('.')];
            if (ns.StartsWith(enclosing + ".", StringComparison.Ordinal))
            {
                yield return ns[(enclosing.Length + 1)..];
            }
        }
    }

    [GeneratedRegex(@"^namespace\s+(?<name>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<name>Velvetine\.Game[\w.]*)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingPattern();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>[A-Z_a-z]\w*)|\bdelegate\s+[\w<>?,\s]+?\s(?<name>[A-Z_a-z]\w*)\s*[<(]")]
    private static partial Regex DeclarationPattern();

    [GeneratedRegex(@"\bstatic\s+[\w<>?,\[\]\s]+?\s(?<name>[A-Z_a-z]\w*)\s*(?:<[^>]*>)?\s*\(\s*this\s")]
    private static partial Regex ExtensionMethodPattern();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:""""|[^""])*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex CommentOrTextPattern();

    [GeneratedRegex(@"(?<![\w.])[A-Z_a-z]\w*")]
    private static partial Regex IdentifierPattern();
}
