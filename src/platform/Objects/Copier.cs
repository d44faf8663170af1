/*
 * Copies an object tree or a single asset, with a new Copier per call so that its map from sources
 * to counterparts covers that copy alone. CopyTree builds all objects and components first, then
 * fills their authored fields through CopyValue, and last sets the pose and moves the root into
 * place. The structure has to come first because CopyValue remaps only references that are already
 * in the map.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnwick.Platform;

/// <summary>One act of copying; see <see cref="Copying"/> for the rules.</summary>
internal sealed class Copier
{
    private static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];

    /// <summary>
    /// Compares by reference, since two records that are equal by value must still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public static T CopyTree<T>(
        T source, Transform? parent, Scene? scene, (Vector3 Position, Quaternion Rotation)? pose) where T : SceneEntity
    {
        // The copy is assembled as a template, so that nothing wakes before all of it is in place.
        var copier = new Copier();
        var root = copier.CopyStructure(source.Host, null);
        foreach (var (original, copy) in copier.components)
        {
            copier.CopyFields(original, copy, AuthoredFields.MarkedIn(original.GetType()));
        }

        if (pose is var (position, rotation))
        {
            // The pose arrives in world space but is stored relative to the parent: under a parent
            // turned 90 degrees about y, a requested 90 about y becomes the identity.
            root.Transform.SetLocalPose(
                parent?.PointToLocal(position) ?? position,
                parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation);
        }

        foreach (var (_, copy) in copier.components)
        {
            // Done before the root joins its scene, so that all components are able to wake if
            // Reparent makes the tree live.
            copy.Release();
        }

        root.Transform.Reparent(parent, scene, keepWorldPose: false);
        return (T)copier.counterparts[source];
    }

    public static T CopyAsset<T>(T source) where T : Asset
    {
        var copy = (T)Create(source.GetType());
        copy.Rename(source.ObjectName);
        // Mapping the source beforehand turns its references to itself into references to the
        // copy; other assets stay shared.
        var copier = new Copier { counterparts = { [source] = copy } };
        copier.CopyFields(source, copy, AuthoredFields.MarkedIn(source.GetType()));
        return copy;
    }

    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object source);

    /// <summary>
    /// Plain values need no deep copy, such as a Vector3 with its three floats. Primitives are
    /// tested first because their own field has the same type and would recurse without end.
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || (type.IsValueType && ReferenceFieldsOf(type).Length == 0);

    private static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        if (!ReferenceFields.TryGetValue(type, out var fields))
        {
            ReferenceFields[type] = fields = [.. AuthoredFields.AllIn(type).Where(field => !IsPlain(field.FieldType))];
        }

        return fields;
    }

    private SceneObject CopyStructure(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, parent, null, source.Active) { Tag = source.Tag, Layer = source.Layer, IsStatic = source.IsStatic };
        counterparts[source] = copy;
        foreach (var component in source.ComponentList)
        {
            var counterpart = component is Transform ? copy.Transform : copy.Attach((Component)Create(component.GetType()));
            counterparts[component] = counterpart;
            components.Add((component, counterpart));
        }

        foreach (var child in source.Transform.ChildList)
        {
            CopyStructure(child.Host, copy.Transform);
        }

        return copy;
    }

    private void CopyFields(object source, object copy, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            field.SetValue(copy, CopyValue(field.GetValue(source)));
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null or Delegate or MemberInfo || IsPlain(value.GetType()))
        {
            return value;
        }

        // Looked up before the Entity case below, so entities inside the tree are remapped and
        // those outside it are shared.
        if (counterparts.TryGetValue(value, out var counterpart))
        {
            return counterpart;
        }

        return value switch
        {
            Entity => value,
            Array array => CopyArray(array),
            IDictionary map => CopyMap(map),
            _ => CopyRecord(value),
        };
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (!IsPlain(source.GetType().GetElementType()!))
        {
            for (var i = 0; i < source.Length; i++)
            {
                copy.SetValue(CopyValue(source.GetValue(i)), i);
            }
        }

        return copy;
    }

    /// <summary>Entry by entry, since a remapped key hashes differently.</summary>
    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Create(source.GetType());
        foreach (DictionaryEntry entry in source)
        {
            copy[CopyValue(entry.Key)!] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object source)
    {
        var type = source.GetType();
        var marked = type.IsValueType ? [] : AuthoredFields.MarkedIn(type);
        // A class with marked fields starts from its constructor and receives those alone.
        // Anything else, such as a List, is cloned and then has its non-plain fields, such as the
        // backing array, replaced by copies.
        var copy = marked.Length > 0 ? Create(type) : ShallowCopy(source);
        // Registered before its fields are copied, so that a cycle back to this record finds the
        // copy instead of recursing forever.
        counterparts[source] = copy;
        CopyFields(source, copy, marked.Length > 0 ? marked : ReferenceFieldsOf(type));
        return copy;
    }
}
