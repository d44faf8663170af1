/*
 * Presents a transform's live child list through the collection interfaces and stores no copy, so
 * a change to the hierarchy shows at once in the count, the indexer and a running enumeration.
 * Adding reparents the item, while removing and clearing work on the scene objects themselves.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace BrontalEngine.Tools;

/// <summary>The children of a transform as a collection. Removing one destroys its object.</summary>
public sealed class TransformCollection(Transform transform) : ICollection<Transform>
{
    public int Count => transform.Children.Count;

    public bool IsReadOnly => false;

    public Transform this[int index] => transform.Children[index];

    public void Add(Transform item) => item.SetParent(transform);

    public void Clear()
    {
        // Goes from last to first, so a child that leaves the list cannot shift the ones still to
        // be visited.
        for (var i = Count - 1; i >= 0; i--)
        {
            this[i].SceneObject.Destroy();
        }
    }

    public bool Contains(Transform item) => transform.Children.Contains(item);

    public void CopyTo(Transform[] array, int arrayIndex)
    {
        for (var i = 0; i < Count; i++)
        {
            array[arrayIndex + i] = this[i];
        }
    }

    public bool Remove(Transform? item)
    {
        if (!item.Exists())
        {
            return false;
        }

        item.SceneObject.Destroy();
        return true;
    }

    /// <summary>
    /// A foreach over this type uses the struct directly; the two interface versions below box it.
    /// </summary>
    public TransformEnumerator GetEnumerator() => new(transform);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the children by index, without allocating.</summary>
    public struct TransformEnumerator(Transform target) : IEnumerator<Transform>
    {
        /// <summary>
        /// Starts before the first child, so MoveNext must come before Current.
        /// </summary>
        private int index = -1;

        public readonly Transform Current => target.Children[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < target.Children.Count;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
