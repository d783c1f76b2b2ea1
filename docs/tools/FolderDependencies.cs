#!/usr/bin/env dotnet
#:include ../../tests/Velvetine.Game.Tests/FolderGraph.cs
// Prints which folders of the game depend on which, and the pairs that depend on each other.
//
//     dotnet run docs/tools/FolderDependencies.cs                          # from the repository root
//     dotnet run docs/tools/FolderDependencies.cs -- --fail-on-cycle       # exit code 1 while any cycle is left
//     dotnet run docs/tools/FolderDependencies.cs -- path/to/Velvetine.Game
//
// The graph is the one FolderDependencyTests in tests/Velvetine.Game.Tests checks, read by the same FolderGraph: a
// file of folder A depends on folder B when it imports one of B's namespaces (a `using` line, or the namespace its own
// namespace sits in) and its code names one of the types (or extension methods) that B declares, or when it names
// such a type through a qualified name. A `using` whose folder's types the file never names is listed apart: it is
// not a dependency, only a line to delete.
using Velvetine.Game.Tests;

var failOnCycle = args.Contains("--fail-on-cycle");
var gameRoot = Path.GetFullPath(args.FirstOrDefault(arg => !arg.StartsWith("--", StringComparison.Ordinal)) ?? "src/Velvetine.Game");
if (!Directory.Exists(gameRoot))
{
    Console.Error.WriteLine($"No game folder at {gameRoot}; run from the repository root or pass the folder.");
    return 2;
}

var graph = FolderGraph.Read(gameRoot);
Console.WriteLine($"Folder dependencies of {Path.GetRelativePath(Environment.CurrentDirectory, gameRoot)} (A -> B, files of A that name a type of B):");
foreach (var (edge, users) in graph.Edges)
{
    Console.WriteLine($"  {edge} ({users.Count})");
}

if (graph.UnusedUsings.Count > 0)
{
    Console.WriteLine();
    Console.WriteLine($"Using lines that name no type of their folder ({graph.UnusedUsings.Count}, not counted above):");
    foreach (var line in graph.UnusedUsings)
    {
        Console.WriteLine($"  {line}");
    }
}

var twoWay = graph.Folders
    .SelectMany(from => graph.Folders.Where(to => string.CompareOrdinal(from, to) < 0 && graph.DependsOn(from, to) && graph.DependsOn(to, from)).Select(to => (From: from, To: to)))
    .ToList();
Console.WriteLine();
Console.WriteLine($"Two-way pairs ({twoWay.Count}):");
foreach (var (from, to) in twoWay)
{
    Console.WriteLine($"  {from} <-> {to}");
    Console.WriteLine($"    {FolderGraph.Key(from, to)}: {string.Join(", ", graph.Edges[FolderGraph.Key(from, to)])}");
    Console.WriteLine($"    {FolderGraph.Key(to, from)}: {string.Join(", ", graph.Edges[FolderGraph.Key(to, from)])}");
}

var cycles = graph.Cycles();
Console.WriteLine();
Console.WriteLine($"Folders that reach each other through a cycle ({cycles.Count} group{(cycles.Count == 1 ? "" : "s")}):");
foreach (var group in cycles)
{
    Console.WriteLine($"  {string.Join(", ", group)}");
}

return failOnCycle && cycles.Count > 0 ? 1 : 0;
