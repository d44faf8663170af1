using System.Threading.Tasks;

namespace Orbel;

/// <summary>
/// The store's own way of asking for a review inside the game. A kept-alive component provides it; a failed task is an error.
/// </summary>
public interface IReviewClient
{
    /// <summary>Answers the ticket for <see cref="LaunchReviewFlow"/>.</summary>
    Task<string> RequestReviewFlow();

    Task LaunchReviewFlow(string reviewInfo);
}
