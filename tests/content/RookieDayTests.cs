using Orbel;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.RookieRoad;

namespace Tarnwick.Content.Tests;

public sealed class RookieDayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gate_answer_is_committed_and_leads_through_the_yard_or_straight_to_the_derby(bool tour)
    {
        using var game = new TestGame(WithRookieDay, GameContent.FirstScene);
        game.ClickUi("ACCEPT");
        PlayGate(game, tour);
        if (tour)
        {
            PlayWorkshop(game, miswireFirst: true);
            PlayPaintShop(game);
            PlayTestStrip(game);
        }

        game.RunUntil(() => Find.First<OrbelGameFlow>()?.GetCurrentLevelEntry()?.checkPointId == LevelFlowContent.DerbyEntryId);
        Assert.Equal(tour ? 1 : 0, OrbelRt.GetGlobalVariables()!.GetInt(RookieLevels.TourVariable, -1));
        Assert.Equal(tour ? ["zn_level_fail"] : [], game.EventNames("zn_level_fail"));
        Assert.Empty(game.TakeErrors());
    }
}
