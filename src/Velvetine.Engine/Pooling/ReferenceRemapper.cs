using System.Collections;
using System.Reflection;
using System.Text;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>
/// Points a cloned component's fields at the clone's own objects, walking values by their shape at any depth:
/// <list type="bullet">
/// <item>a scene object, transform or component of the cloned subtree becomes its copy; one outside it stays as it is;</item>
/// <item>one-dimensional arrays, <see cref="List{T}"/> and <see cref="Dictionary{TKey, TValue}"/> (with its comparer) are
/// copied, so the copy never shares them with the template, and their items, keys and values are remapped;</item>
/// <item>structs, tuples and key-value pairs among them are remapped field by field;</item>
/// <item>strings and delegates are left as they are (widgets carry their own listeners over);</item>
/// <item>any other object (sprites, clips, data, services, other collections) is shared by the template and its copies.</item>
/// </list>
/// A shared object or a multi-dimensional array that itself points into the cloned subtree, through its own fields
/// or its items, cannot be copied faithfully: the clone is refused with an <see cref="InvalidOperationException"/>
/// naming the component type and field. The shapes are found by reflection once per type.
/// </summary>
internal static class ReferenceRemapper
{
    public static void Remap(Component copy, IReadOnlyDictionary<object, object> map)
    {
        foreach (var field in ValueShape.ComponentFields(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (Remap(ref value, new Site(map, copy, field)))
            {
                field.SetValue(copy, value);
            }
        }
    }

    // True when the value was replaced (a counterpart, a copied container) or changed in its box (a struct).
    private static bool Remap(ref object? value, in Site site)
    {
        switch (value)
        {
            case null:
                return false;
            case SceneObject or Transform or Component:
                if (!site.Map.TryGetValue(value, out var counterpart))
                {
                    return false;
                }

                value = counterpart;
                return true;
        }

        var shape = ValueShape.Of(value.GetType());
        switch (shape.Kind)
        {
            case ValueKind.Array:
                value = CopyArray((Array)value, shape, site);
                return true;
            case ValueKind.Grid:
                value = CopyGrid((Array)value, shape, site);
                return true;
            case ValueKind.List:
                value = CopyList((IList)value, shape, site);
                return true;
            case ValueKind.Dictionary:
                value = CopyDictionary((IDictionary)value, shape, site);
                return true;
            case ValueKind.Struct:
                return RemapFields(value, shape, site);
            case ValueKind.Shared:
                RefuseIfPointing(value, shape, site);
                return false;
            default:
                return false;
        }
    }

    private static Array CopyArray(Array array, ValueShape shape, in Site site)
    {
        var copy = (Array)array.Clone();
        if (shape.ItemsMatter)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (Remap(ref item, site))
                {
                    copy.SetValue(item, i);
                }
            }
        }

        return copy;
    }

    private static Array CopyGrid(Array grid, ValueShape shape, in Site site)
    {
        if (shape.ItemsMatter && AnyPoints(grid, site))
        {
            throw Refusal(grid, site);
        }

        return (Array)grid.Clone();
    }

    private static IList CopyList(IList list, ValueShape shape, in Site site)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var original in list)
        {
            var item = original;
            if (shape.ItemsMatter)
            {
                Remap(ref item, site);
            }

            copy.Add(item);
        }

        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary dictionary, ValueShape shape, in Site site)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType(), dictionary.Count, shape.Comparer!.GetValue(dictionary))!;
        foreach (DictionaryEntry entry in dictionary)
        {
            object? key = entry.Key;
            var item = entry.Value;
            if (shape.KeysMatter)
            {
                Remap(ref key, site);
            }

            if (shape.ItemsMatter)
            {
                Remap(ref item, site);
            }

            copy.Add(key!, item);
        }

        return copy;
    }

    // The box is ours (a fresh one from a field, an array slot or a list), so its fields are written in place.
    private static bool RemapFields(object box, ValueShape shape, in Site site)
    {
        var changed = false;
        foreach (var field in shape.Fields)
        {
            var value = field.GetValue(box);
            if (Remap(ref value, site))
            {
                field.SetValue(box, value);
                changed = true;
            }
        }

        return changed;
    }

    private static void RefuseIfPointing(object shared, ValueShape shape, in Site site)
    {
        foreach (var field in shape.Fields)
        {
            if (Points(field.GetValue(shared), site))
            {
                throw Refusal(shared, site);
            }
        }

        if (shape.ItemsMayPoint && AnyPoints((IEnumerable)shared, site))
        {
            throw Refusal(shared, site);
        }
    }

    // Whether the value is, or holds through the shapes the remapper copies, an object of the cloned subtree. Shared
    // objects it reaches are not entered: only the one the field holds is looked into.
    private static bool Points(object? value, in Site site)
    {
        switch (value)
        {
            case null:
                return false;
            case SceneObject or Transform or Component:
                return site.Map.ContainsKey(value);
        }

        var shape = ValueShape.Of(value.GetType());
        switch (shape.Kind)
        {
            case ValueKind.Array or ValueKind.Grid or ValueKind.List:
                return shape.ItemsMatter && AnyPoints((IEnumerable)value, site);
            case ValueKind.Dictionary:
                foreach (DictionaryEntry entry in (IDictionary)value)
                {
                    if ((shape.KeysMatter && Points(entry.Key, site)) || (shape.ItemsMatter && Points(entry.Value, site)))
                    {
                        return true;
                    }
                }

                return false;
            case ValueKind.Struct:
                foreach (var field in shape.Fields)
                {
                    if (Points(field.GetValue(value), site))
                    {
                        return true;
                    }
                }

                return false;
            default:
                return false;
        }
    }

    private static bool AnyPoints(IEnumerable items, in Site site)
    {
        foreach (var item in items)
        {
            if (Points(item, site))
            {
                return true;
            }
        }

        return false;
    }

    private static InvalidOperationException Refusal(object value, in Site site) =>
        new($"{site.Component.GetType().Name}.{FieldName(site.Field)} on '{site.Component.SceneObject.Name}' holds a "
            + $"{TypeName(value.GetType())} that points into the subtree being cloned, and the clone cannot copy it. Hold such "
            + "references as objects, transforms or components, or in arrays, lists, dictionaries or structs of them, "
            + "or rebuild it in an override of Clone or RemapReferences.");

    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.IndexOf('>') is > 1 and var end ? field.Name[1..end] : field.Name;

    private static string TypeName(Type type)
    {
        if (type.IsArray)
        {
            return $"{TypeName(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]";
        }

        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = new StringBuilder(type.Name[..type.Name.IndexOf('`')]).Append('<');
        name.AppendJoin(", ", type.GetGenericArguments().Select(TypeName));
        return name.Append('>').ToString();
    }

    /// <summary>The map of one clone and the component field being remapped, for the refusal's message.</summary>
    private readonly record struct Site(IReadOnlyDictionary<object, object> Map, Component Component, FieldInfo Field);
}
