using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>Points a cloned component's fields at the clone's own objects, found by reflection once per type.</summary>
internal static class ReferenceRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static void Remap(Component copy, IReadOnlyDictionary<object, object> map)
    {
        foreach (var field in FieldsByType.GetOrAdd(copy.GetType(), FindFields))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            var remapped = RemapValue(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static object RemapValue(object value, IReadOnlyDictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var counterpart))
        {
            return counterpart;
        }

        if (value is Array array)
        {
            return CopyArray(array, map);
        }

        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
            {
                copy.Add(RemapItem(item, map));
            }

            return copy;
        }

        return value;
    }

    private static Array CopyArray(Array array, IReadOnlyDictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        if (copy.Rank == 1 && !copy.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(RemapItem(copy.GetValue(i), map), i);
            }
        }

        return copy;
    }

    private static object? RemapItem(object? item, IReadOnlyDictionary<object, object> map) =>
        item is not null && map.TryGetValue(item, out var counterpart) ? counterpart : item;

    // Every reference-typed instance field declared below Component: the engine's own bookkeeping is left out.
    private static FieldInfo[] FindFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                if (!fieldType.IsValueType && !fieldType.IsPointer && fieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(fieldType))
                {
                    fields.Add(field);
                }
            }
        }

        return [.. fields];
    }
}
