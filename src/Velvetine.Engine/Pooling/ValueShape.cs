using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>How the reference remapper treats a value of one runtime type; worked out by reflection once per type.</summary>
internal sealed class ValueShape
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ValueShape> Shapes = new();
    private static readonly ConcurrentDictionary<Type, bool> Walked = new();
    private static readonly ConcurrentDictionary<Type, bool> Pointing = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFieldsByType = new();

    private ValueShape(ValueKind kind)
    {
        Kind = kind;
    }

    public ValueKind Kind { get; }

    /// <summary>A struct's fields worth walking; a shared object's fields that may point at scene objects.</summary>
    public FieldInfo[] Fields { get; private init; } = [];

    /// <summary>Whether the items (a dictionary's values) of a collection need walking.</summary>
    public bool ItemsMatter { get; private init; }

    public bool KeysMatter { get; private init; }

    /// <summary>For a shared object: a collection of the base library whose items may be scene objects.</summary>
    public bool ItemsMayPoint { get; private init; }

    /// <summary>A dictionary's comparer, which its copy keeps.</summary>
    public PropertyInfo? Comparer { get; private init; }

    public static ValueShape Of(Type type) => Shapes.GetOrAdd(type, Find);

    /// <summary>The fields a component type declares below <see cref="Component"/> whose values need walking.</summary>
    public static FieldInfo[] ComponentFields(Type type) => ComponentFieldsByType.GetOrAdd(type, FindComponentFields);

    private static ValueShape Find(Type type)
    {
        if (IsInert(type))
        {
            return new ValueShape(ValueKind.Inert);
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return type.IsSZArray
                ? new ValueShape(ValueKind.Array) { ItemsMatter = NeedsWalk(element) }
                : new ValueShape(ValueKind.Grid) { ItemsMatter = MayPointAtScene(element) };
        }

        if (IsGeneric(type, typeof(List<>)))
        {
            return new ValueShape(ValueKind.List) { ItemsMatter = NeedsWalk(type.GetGenericArguments()[0]) };
        }

        if (IsGeneric(type, typeof(Dictionary<,>)))
        {
            var arguments = type.GetGenericArguments();
            return new ValueShape(ValueKind.Dictionary)
            {
                KeysMatter = NeedsWalk(arguments[0]),
                ItemsMatter = NeedsWalk(arguments[1]),
                Comparer = type.GetProperty(nameof(Dictionary<int, int>.Comparer)),
            };
        }

        if (type.IsValueType)
        {
            var fields = FieldsOf(type).Where(field => NeedsWalk(field.FieldType)).ToArray();
            return fields.Length == 0 ? new ValueShape(ValueKind.Inert) : new ValueShape(ValueKind.Struct) { Fields = fields };
        }

        return new ValueShape(ValueKind.Shared)
        {
            Fields = [.. FieldsOf(type).Where(field => MayPointAtScene(field.FieldType))],
            ItemsMayPoint = IsLibraryCollectionOfScene(type),
        };
    }

    private static FieldInfo[] FindComponentFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(InstanceFields).Where(field => NeedsWalk(field.FieldType)));
        }

        return [.. fields];
    }

    // Whether a value held as this type has to be looked at: it may be a scene object, a container the copy gets its own
    // instance of, or a shared object that may point at scene objects.
    private static bool NeedsWalk(Type type) => Walked.GetOrAdd(type, static type =>
    {
        if (IsInert(type))
        {
            return false;
        }

        if (IsSceneType(type) || IsOpen(type) || type.IsArray || IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>)))
        {
            return true;
        }

        if (type.IsValueType)
        {
            return FieldsOf(type).Any(field => NeedsWalk(field.FieldType));
        }

        return !type.IsSealed || FieldsOf(type).Any(field => MayPointAtScene(field.FieldType)) || IsLibraryCollectionOfScene(type);
    });

    // Whether a value held as this type can be, or hold through arrays, lists, dictionaries and structs, a scene object.
    private static bool MayPointAtScene(Type type) => Pointing.GetOrAdd(type, static type => Reaches(type, []));

    private static bool Reaches(Type type, HashSet<Type> seen)
    {
        if (IsInert(type) || !seen.Add(type))
        {
            return false;
        }

        if (IsSceneType(type) || IsOpen(type))
        {
            return true;
        }

        if (type.IsArray)
        {
            return Reaches(type.GetElementType()!, seen);
        }

        if (IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(Dictionary<,>)))
        {
            return type.GetGenericArguments().Any(argument => Reaches(argument, seen));
        }

        return type.IsValueType && FieldsOf(type).Any(field => Reaches(field.FieldType, seen));
    }

    // The base library's collections keep their items in nodes and tables the field walk does not enter, so they are enumerated.
    private static bool IsLibraryCollectionOfScene(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
        && (!type.IsGenericType || type.GetGenericArguments().Any(MayPointAtScene));

    private static bool IsSceneType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    private static bool IsInert(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type.IsByRef || type.IsByRefLike || type == typeof(string)
        || type == typeof(decimal) || typeof(Delegate).IsAssignableFrom(type);

    // A declared type whose values may be of any shape, scene objects included.
    private static bool IsOpen(Type type) => type == typeof(object) || type.IsInterface || type == typeof(Array) || type == typeof(ValueType);

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            foreach (var field in current.GetFields(InstanceFields))
            {
                yield return field;
            }
        }
    }
}
