/*
 * Guards the direction of dependencies between the game's folders in two ways. FolderGraph reads
 * source files and finds which folder names types of which other, while reflection over the built
 * assembly compares the layers of the types that members declare. The remaining tests try
 * FolderGraph on small source trees that Write puts into a temporary folder, so writing must come
 * before Read. Dispose removes that folder after each test.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velvetine.Game.Tests;

/// <summary>The game's folders depend one way: data at the bottom, then the rules, the start-up, the builders and the app.</summary>
public sealed class FolderDependencyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives every case a tree
    /// of its own, even when cases run side by side.
    /// </summary>
    private readonly string _fixture = Path.Combine(Path.GetTempPath(), "velvetine-folders-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void No_two_folders_of_the_game_reach_each_other()
    {
        var graph = FolderGraph.Read(GameSourceFolder());

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles.Select(group =>
            $"These folders reach each other: {string.Join(", ", group)}{Environment.NewLine}{graph.Describe(group)}")));
    }

    /// <summary>The game's namespaces bottom to top; the app itself sits in the root namespace, above them all.</summary>
    private static readonly string[] Layers = ["Data", "Art", "Audio", "Services", "Salon", "Palette", "Screens", "GameplayUI", "Gallery", "Home", "Startup", "Builders", ""];

    // The using lines do not show what a member chain reaches; a field, property, method or base type that names a
    // type of a higher folder does, so no type may declare one.
    [Fact]
    public void No_type_names_a_type_of_a_higher_folder_in_its_members()
    {
        // DeclaredOnly leaves inherited members to the type that declares them, so one offending
        // member is not reported again for each subclass.
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

        // A Data type (layer 0) with a property of a Screens type (layer 6) is reported, the
        // reverse is not. Types from outside the game have layer -1 and so never count as higher.
        // Names with '<' belong to closures and state machines, which nobody declares by hand.
        var upward = typeof(VelvetineApp).Assembly.GetTypes()
            .Where(type => Layer(type) >= 0 && !type.Name.Contains('<'))
            .SelectMany(type => MemberTypes(type, declared).SelectMany(Parts).Where(used => Layer(used) > Layer(type))
                .Select(used => $"{type.FullName} -> {used.FullName}"))
            .Distinct()
            .ToList();

        Assert.True(upward.Count == 0, string.Join(Environment.NewLine, upward));
    }

    [Fact]
    public void The_art_is_one_leaf_whatever_its_subfolders()
    {
        var graph = FolderGraph.Read(GameSourceFolder());

        Assert.DoesNotContain(graph.Folders, folder => folder.StartsWith("art/", StringComparison.Ordinal));
        // Art may depend on data and on itself, and on no other folder.
        Assert.All(graph.Folders.Where(folder => folder is not ("art" or "data")), folder => Assert.False(graph.DependsOn("art", folder), folder));
    }

    /// <summary>
    /// Each row holds the code of high/Top.cs, the message shown on failure and whether high must
    /// then depend on low.
    /// </summary>
    public static TheoryData<string, string, bool> Uses => new()
    {
        { "using Game.Low;\nnamespace Game.High;\nclass Top { Bottom? b; }", "using a type", true },
        { "using Game.Low;\nnamespace Game.High;\nclass Top { }", "a using line alone", false },
        { "namespace Game.High;\nclass Top { Game.Low.Bottom? b; }", "a qualified name", true },
        { "namespace Game.High;\nclass Top { string s = \"Bottom\"; } // Bottom", "a name in text or a comment", false },
        { "using Game.Low;\nnamespace Game.High;\nclass Top { int n = Numbers.Twice(3); }", "a static class", true },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_folder_depends_on_another_when_it_names_one_of_its_types(string code, string what, bool depends)
    {
        Write("low/Bottom.cs", "namespace Game.Low;\npublic sealed class Bottom { }\npublic static class Numbers { public static int Twice(this int n) => 2 * n; }");
        Write("high/Top.cs", code);

        var graph = FolderGraph.Read(_fixture);

        Assert.True(graph.DependsOn("high", "low") == depends, what);
        Assert.False(graph.DependsOn("low", "high"));
        // Only the row whose using line leads to no use of a type expects an entry here; rows
        // without a using line expect an empty list.
        string[] unusedUsings = code.StartsWith("using", StringComparison.Ordinal) && !depends ? ["high/Top.cs: using Game.Low;"] : [];
        Assert.Equal(unusedUsings, graph.UnusedUsings);
    }

    [Fact]
    public void A_cycle_through_three_folders_is_named_with_the_files_that_make_it()
    {
        Write("a/A.cs", "using Game.B;\nnamespace Game.A;\npublic class First { Second? next; }");
        // The file sits in a subfolder, yet the group must say "b" while the description keeps the
        // full path b/sub/B.cs.
        Write("b/sub/B.cs", "using Game.C;\nnamespace Game.B;\npublic class Second { Third? next; }");
        Write("c/C.cs", "using Game.A;\nnamespace Game.C;\npublic class Third { First? next; }");
        // Folder d points into the cycle but nothing points back to it, so it must not be named as
        // part of it.
        Write("d/D.cs", "using Game.A;\nnamespace Game.D;\npublic class Outside { First? first; }");

        var graph = FolderGraph.Read(_fixture);

        var cycle = Assert.Single(graph.Cycles());
        Assert.Equal(new[] { "a", "b", "c" }, cycle);
        Assert.Contains("b -> c: b/sub/B.cs", graph.Describe(cycle));
    }

    public void Dispose()
    {
        // Tests that read only the game's sources never create the folder, and deleting a missing
        // one would throw.
        if (Directory.Exists(_fixture))
        {
            Directory.Delete(_fixture, recursive: true);
        }
    }

    private void Write(string relativePath, string code)
    {
        var path = Path.Combine(_fixture, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, code);
    }

    /// <summary>
    /// Gives the place in Layers of the first namespace part after the root:
    /// Velvetine.Game.Screens.Popups would give "Screens" and so 6, the root namespace itself 12.
    /// The dot in the prefix keeps out a namespace that merely starts with the same letters. A
    /// folder missing from Layers gives -1 and is treated like a type from outside, so a new folder
    /// needs an entry there.
    /// </summary>
    private static int Layer(Type type) =>
        type.Namespace is { } ns && (ns == "Velvetine.Game" || ns.StartsWith("Velvetine.Game.", StringComparison.Ordinal))
            ? Array.IndexOf(Layers, ns == "Velvetine.Game" ? "" : ns["Velvetine.Game.".Length..].Split('.')[0])
            : -1;

    private static IEnumerable<Type> MemberTypes(Type type, BindingFlags declared)
    {
        if (type.BaseType is { } baseType)
        {
            yield return baseType;
        }

        foreach (var used in type.GetInterfaces()
            .Concat(type.GetFields(declared).Select(field => field.FieldType))
            .Concat(type.GetProperties(declared).Select(property => property.PropertyType))
            .Concat(type.GetMethods(declared).SelectMany(method => method.GetParameters().Select(parameter => parameter.ParameterType).Append(method.ReturnType))))
        {
            yield return used;
        }
    }

    /// <summary>A type with the types it is made of: generic arguments, array elements.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        // Works from the inside out: Dictionary<string, Foo[]> gives string, Foo, Foo[] and then
        // the dictionary type. HasElementType also holds for ref and out parameters, so their
        // types are unwrapped too.
        var parts = type.IsGenericType ? type.GetGenericArguments().SelectMany(Parts) : [];
        return type.HasElementType ? parts.Concat(Parts(type.GetElementType()!)).Append(type) : parts.Append(type);
    }

    /// <summary>
    /// The compiler fills in testFile with this source's path when the argument is left out. Two
    /// steps up from its folder lead to the root that holds src, so moving this source to another
    /// depth breaks the lookup.
    /// </summary>
    private static string GameSourceFolder([CallerFilePath] string testFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(testFile)!, "..", "..", "src", "Velvetine.Game"));
}
