/*
 * Checks how long the art cache holds on to what it made, by forcing garbage collections between
 * requests. The helpers touch the art in frames of their own, so that the test method holds no
 * reference that would keep it alive.
 */
using System;
using System.Runtime.CompilerServices;
using Tarnwick.Content.Toolbox;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class ArtCacheTests
{
    [Fact]
    public void A_venues_art_is_shared_while_shown_made_again_once_gone_and_kept_when_also_asked_for_to_keep()
    {
        var (venue, kept) = (Guid.NewGuid(), Guid.NewGuid());
        var made = 0;
        Func<object> make = () => new Art(++made);

        Assert.True(IsSharedWhileShown(venue, make));
        Collect();
        Assert.Equal(2, ((Art)ArtCache.GetWhileShown(venue, make)).Serial);

        // Only the hash code is kept, since a reference to the art would itself prevent its
        // collection.
        var first = Identity(kept, make, keep: true);
        Collect();
        Assert.Equal(first, Identity(kept, make, keep: false));
    }

    private static void Collect()
    {
        // The first pass finds unreachable objects, and the second reclaims those that were
        // waiting for their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>
    /// Inlined, the local could live on in the test's frame and survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsSharedWhileShown(Guid key, Func<object> make) =>
        ArtCache.GetWhileShown(key, make) is var shown && ReferenceEquals(shown, ArtCache.GetWhileShown(key, make));

    /// <summary>Lets go of the art before returning, so that only the cache may hold it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Identity(Guid key, Func<object> make, bool keep) =>
        RuntimeHelpers.GetHashCode(keep ? ArtCache.Get(key, make) : ArtCache.GetWhileShown(key, make));

    private sealed record Art(int Serial);
}
