using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Core;

namespace Orbel;

/// <summary>Opens the store's review flow. It runs on the services root, so that it outlives the view that asked for it.</summary>
public static class StoreReview
{
    public static void RequestStoreReview()
    {
        if (Find.First<IReviewClient>() is { } client)
        {
            Find.First<ZarnCore>()?.Run(Review(client));
        }
    }

    private static IEnumerator<Wait> Review(IReviewClient client)
    {
        var request = client.RequestReviewFlow();
        yield return Wait.Until(() => request.IsCompleted);
        if (request.IsCompletedSuccessfully)
        {
            var review = client.LaunchReviewFlow(request.Result);
            yield return Wait.Until(() => review.IsCompleted);
        }
    }
}
