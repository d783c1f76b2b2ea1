using System.Text.RegularExpressions;

namespace Velvetine.Game.Tests;

/// <summary>
/// Which top-level folders of a source tree depend on which, read from the text of its C# files. A file of folder A
/// depends on folder B when it imports one of B's namespaces (a using line, or a namespace its own sits in) and names
/// one of the types or extension methods B declares, or names such a type by a qualified name. Subfolders count as
/// their top-level folder; files at the top count as <see cref="RootFolder"/>. Member chains that reach a type without
/// naming it are not seen.
/// </summary>
public sealed partial class FolderGraph
{
    public const string RootFolder = "(root)";

    private readonly SortedDictionary<string, SortedSet<string>> _users = new(StringComparer.Ordinal);
    private readonly List<string> _unusedUsings = [];

    private FolderGraph(IReadOnlyList<string> folders) => Folders = folders;

    public IReadOnlyList<string> Folders { get; }

    /// <summary>Every edge "A -> B" with the files of A that name a type of B.</summary>
    public IReadOnlyDictionary<string, SortedSet<string>> Edges => _users;

    /// <summary>Using lines of another folder's namespace whose file names none of its types: no edge, only a line to delete.</summary>
    public IReadOnlyList<string> UnusedUsings => _unusedUsings;

    public static FolderGraph Read(string root)
    {
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            .Select(path => SourceFile.Read(root, path))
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

            names.UnionWith(file.DeclaredNames());
        }

        var graph = new FolderGraph(namesOfFolder.Keys.Order(StringComparer.Ordinal).ToList());
        foreach (var file in files)
        {
            foreach (var imported in file.ImportedNamespaces())
            {
                if (FolderOf(imported) is { } target && target != file.Folder && file.NamesAny(namesOfFolder[target]))
                {
                    graph.Add(file.Folder, target, file.RelativePath);
                }
            }

            foreach (var imported in file.Usings)
            {
                if (FolderOf(imported) is { } target && target != file.Folder && !file.NamesAny(namesOfFolder[target]))
                {
                    graph._unusedUsings.Add($"{file.RelativePath}: using {imported};");
                }
            }

            foreach (var (ns, folder) in folderOfNamespace)
            {
                if (folder != file.Folder && file.NamesQualified(ns, namesOfFolder[folder]))
                {
                    graph.Add(file.Folder, folder, file.RelativePath);
                }
            }
        }

        return graph;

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
    }

    public static string Key(string from, string to) => $"{from} -> {to}";

    public bool DependsOn(string from, string to) => _users.ContainsKey(Key(from, to));

    /// <summary>Every group of two or more folders that reach one another (Tarjan's strongly connected components), each sorted.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var lowLink = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var groups = new List<IReadOnlyList<string>>();
        foreach (var folder in Folders.Where(folder => !index.ContainsKey(folder)))
        {
            Visit(folder);
        }

        return groups.OrderBy(group => group[0], StringComparer.Ordinal).ToList();

        void Visit(string folder)
        {
            index[folder] = lowLink[folder] = index.Count;
            stack.Push(folder);
            foreach (var next in Folders.Where(next => DependsOn(folder, next)))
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
                groups.Add(group.Order(StringComparer.Ordinal).ToList());
            }
        }
    }

    /// <summary>The edges inside <paramref name="group"/>, each with the files that make it, one to a line.</summary>
    public string Describe(IReadOnlyList<string> group) =>
        string.Join(Environment.NewLine, group.SelectMany(from => group.Where(to => DependsOn(from, to))
            .Select(to => $"  {Key(from, to)}: {string.Join(", ", _users[Key(from, to)])}")));

    private void Add(string from, string to, string user)
    {
        if (!_users.TryGetValue(Key(from, to), out var users))
        {
            users = new SortedSet<string>(StringComparer.Ordinal);
            _users[Key(from, to)] = users;
        }

        users.Add(user);
    }

    private sealed partial record SourceFile(string RelativePath, string Folder, string Namespace, IReadOnlyList<string> Usings, string Code)
    {
        public static SourceFile Read(string root, string path)
        {
            var relative = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : RootFolder;
            var text = File.ReadAllText(path);
            var ns = NamespacePattern().Match(text) is { Success: true } match ? match.Groups["name"].Value : "";
            var usings = UsingPattern().Matches(text).Select(line => line.Groups["name"].Value).ToList();
            var code = UsingPattern().Replace(CommentOrTextPattern().Replace(text, " "), " ");
            return new SourceFile(relative, folder, ns, usings, code);
        }

        public IEnumerable<string> DeclaredNames() =>
            DeclarationPattern().Matches(Code).Select(match => match.Groups["name"].Value)
                .Concat(ExtensionMethodPattern().Matches(Code).Select(match => match.Groups["name"].Value));

        /// <summary>The namespaces whose types this file can name unqualified: its using lines and its own enclosing ones.</summary>
        public IEnumerable<string> ImportedNamespaces()
        {
            foreach (var imported in Usings)
            {
                yield return imported;
            }

            for (var enclosing = Namespace; enclosing.Contains('.');)
            {
                enclosing = enclosing[..enclosing.LastIndexOf('.')];
                yield return enclosing;
            }
        }

        public bool NamesAny(IReadOnlySet<string> names) =>
            IdentifierPattern().Matches(Code).Any(identifier => names.Contains(identifier.Value));

        /// <summary>Whether the code names one of the types by a dotted path: <c>Velvetine.Game.Home.X</c>, or <c>Home.X</c> from a sibling namespace.</summary>
        public bool NamesQualified(string ns, IReadOnlySet<string> names) =>
            QualifiedForms(ns).Any(form => Regex.Matches(Code, $@"(?<![\w.]){Regex.Escape(form)}\.(?<name>[A-Z_a-z]\w*)")
                .Any(match => names.Contains(match.Groups["name"].Value)));

        private IEnumerable<string> QualifiedForms(string ns)
        {
            yield return ns;
            for (var enclosing = Namespace; enclosing.Contains('.');)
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

        [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<name>[A-Z_a-z][\w.]*)\s*;", RegexOptions.Multiline)]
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
}
