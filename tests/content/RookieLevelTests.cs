using System;

using Tarnwick.Content.Rookie;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.RookieRoad;

namespace Tarnwick.Content.Tests;

/// <summary>Each level of the yard tour, played on its own by scripted pointer input at sixty frames a second.</summary>
public sealed class RookieLevelTests
{
    public static TheoryData<string, Action<TestGame>, string[]> Levels => new()
    {
        { RookieLevels.WorkshopPath, game => PlayWorkshop(game, miswireFirst: true), ["zn_level_fail"] },
        { RookiePaintShop.Path, PlayPaintShop, [] },
        { RookieTestStrip.Path, game => PlayTestStrip(game), [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_played_through_hands_over_to_the_derby(string path, Action<TestGame> play, string[] failures)
    {
        using var game = new TestGame(() => WithOnly(path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        play(game);

        game.RunUntil(AtTheDerby, 60);
        Assert.Equal(failures, game.EventNames("zn_level_fail"));
        Assert.Empty(game.TakeErrors());
    }
}
