/*
 * Works out by reflection which fields hold a type's authored state, for Copier to read and write.
 * MarkedIn caches its answer per type, while AllIn lists marked and unmarked fields afresh on each
 * call.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Tarnwick.Platform;

/// <summary>Which fields of a type are its authored state.</summary>
public static class AuthoredFields
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> Marked = [];

    /// <summary>The fields marked <see cref="AuthoredAttribute"/>, inherited ones included.</summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) => MarkedIn(type);

    internal static FieldInfo[] MarkedIn(Type type)
    {
        if (!Marked.TryGetValue(type, out var fields))
        {
            // Reflection on a derived type leaves out the private fields of its bases, so each
            // level lists its own and the recursion joins them, base first, ending at object.
            Marked[type] = fields = type.BaseType is { } baseType
                ? [.. MarkedIn(baseType), .. type.GetFields(Declared).Where(IsMarked),
                    .. type.GetProperties(Declared).Where(IsMarked).Select(BackingField)]
                : [];
        }

        return fields;
    }

    internal static IEnumerable<FieldInfo> AllIn(Type? type) => type is null ? [] : AllIn(type.BaseType).Concat(type.GetFields(Declared));

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    /// <summary>
    /// Relies on the name that the C# compiler gives an auto-property's field; a marked property
    /// with hand-written accessors has no such field and throws.
    /// </summary>
    private static FieldInfo BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType.Name}.{property.Name} has no field of its own; mark the field behind it.");
}
