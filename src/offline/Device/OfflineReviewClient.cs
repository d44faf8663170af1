using System.Threading.Tasks;
using Orbel;
using Tarnwick.Platform;

namespace Tarnwick.Offline;

/// <summary>A store whose review flow is a line in the journal.</summary>
public sealed class OfflineReviewClient : Component, IReviewClient
{
    private readonly Journal journal = new("store-review");

    public Task<string> RequestReviewFlow()
    {
        journal.Write("request");
        return Later.Answer("offline");
    }

    public Task LaunchReviewFlow(string reviewInfo)
    {
        journal.Write("launch");
        return Later.Answer(true);
    }
}
