/*
 * Passes a new instance of each of six venues, in a fixed order and with the caller's catalogue,
 * to MatchScene.Register, so a further venue needs a line of its own here.
 */
using Tarnwick.Content.Places.Arenas;
using Tarnwick.Content.Places.Tracks;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

/// <summary>The scenes in which matches are played.</summary>
public static class PlaceContent
{
    public static void Register(Catalogue catalogue)
    {
        MatchScene.Register(catalogue, new FairArena());
        MatchScene.Register(catalogue, new RanchArena());
        MatchScene.Register(catalogue, new SquareArena());
        MatchScene.Register(catalogue, new Speedway());
        MatchScene.Register(catalogue, new Lakeside());
        MatchScene.Register(catalogue, new HarvestEight());
    }
}
