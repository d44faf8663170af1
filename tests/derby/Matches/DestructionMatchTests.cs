/*
 * Plays derby matches in the real game and checks their rules: countdown, rewards, rankings,
 * boosts, flipped cars, respawns and props. Tests that need a quiet arena begin with StandOff,
 * which waits for the match to run and then switches the bots' AI off, so the player and the test
 * alone set things in motion. Others start a career match, or an arcade one through
 * StartArcadeMatch, and run or finish it themselves. Situations are staged by placing cars and
 * props relative to the player, then running the game for a set time or until a condition holds.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Places;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Hud;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class DestructionMatchTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_match_is_played_to_its_end_and_ranks_every_car()
    {
        var match = game.StartMatch(LevelType.ArenaSquare1_day);

        Assert.True(game.PlayMatch());

        // Counts distinct cars, so one ranked twice in place of another is noticed.
        Assert.Equal(6, match.Rankings.Distinct().Count());
        // The last in the ranking must be a wreck, except when the match ended because the
        // player's rear wheels were gone, which can happen with the car unbroken.
        Assert.True(match.Rankings[^1].VehicleDamage!.IsBroken || match.GameOverCause == GameOverCause.PlayerRearWheelsGone);
        Assert.True(match.Rewards.CrashMoney > 0);
    }

    [Fact]
    public void The_countdown_holds_every_car_for_three_seconds_and_then_the_keys_drive()
    {
        var match = game.StartMatch(LevelType.ArenaRound1_day);
        var starts = match.SpawnedCars.ConvertAll(car => car.Transform.Position);
        // The key is down before GO and stays down, so during the countdown only the hold keeps
        // the player's car in place.
        game.PressKey(Key.Up);

        game.RunFor(2.9);
        Assert.All(Travelled(), metres => Assert.InRange(metres, 0, 0.3f));

        game.RunFor(2);
        // At 4.9 s the cars have had about 1.9 s to drive, so each must have left its start, bots
        // included.
        Assert.All(Travelled(), metres => Assert.InRange(metres, 1, 20));
        game.PressKey(Key.D);
        game.RunFor(0.5);
        Assert.InRange(match.PlayerCar!.Transform.Euler.Y, 5, 90);

        float[] Travelled() => [.. match.SpawnedCars.Select((car, i) => Vector3.Distance(starts[i], car.Transform.Position))];
    }

    [Fact]
    public void The_nitro_key_alone_drives_forward_at_full_throttle_without_nitro()
    {
        var player = StandOff().PlayerCar!;
        var start = player.Transform.Position;
        game.PressKey(Key.Space);

        game.RunFor(2);

        Assert.False(player.HasNitro);
        // The distance is measured along the car's forward axis, so driving backwards would come
        // out negative and fail.
        Assert.InRange(Vector3.Dot(player.Transform.Position - start, player.Transform.Forward), 5, 40);
    }

    [Theory]
    [InlineData(1, 800, 500)]
    [InlineData(3, 300, 150)]
    [InlineData(4, 0, 0)]
    public void The_place_pays_once_and_is_saved(int place, int coins, int xp)
    {
        var match = game.StartMatch(LevelType.ArenaRound2_day);
        game.ReachMatch().FinishIn(place);
        // Finishing a second time must change nothing. In first place a double payment would leave
        // 2600 coins instead of 1800.
        match.Finish();

        Assert.Equal((place, place == 1 ? GameOverCause.None : GameOverCause.PlayerWrecked), (match.PlayerPosition, match.GameOverCause));
        // The profile starts with 1000 coins, so fourth place, which pays nothing, leaves exactly
        // that.
        Assert.Equal((1000 + coins, xp), (PlayerProfile.Instance.Dollars, PlayerProfile.Instance.XP));
        // The file itself is read, with no frame in between, so the reward has to be written as
        // the match finishes.
        Assert.Contains($"\"PROFILE_DOLLARS\": {1000 + coins}", File.ReadAllText($"{game.DataFolder}/preferences.json"));
    }

    [Theory]
    [InlineData(1, false, "T-BONE!")]
    [InlineData(0.01f, true, null)]
    public void A_ram_pays_its_damage_and_a_killing_blow_only_the_wreck_reward(float difficulty, bool wrecks, string? banner)
    {
        var match = StandOff(difficulty);
        var (player, victim) = (match.PlayerCar!, match.SpawnedCars[0]);
        // The victim stands 9 ahead of the player and across its path, so the ram hits its side.
        victim.Transform.SetPose(player.Transform.PointToWorld(new Vector3(0, 0, 9)), Rotations.Yaw(90));
        var damage = 0f;
        // Subscribed before the ram. Each hit overwrites the last, and a value above 0 also tells
        // the wait below that contact was made.
        victim.VehicleDamage!.OnDamagedByVehicle += hit => damage = hit.Damage;
        game.PressKey(Key.Up);
        player.Body.Velocity = player.Transform.Forward * 15;

        game.RunUntil(() => damage > 0);
        game.RunFrames(2);

        // A victim that survives pays the rounded damage of the hit. One that is wrecked pays 100
        // and nothing for the damage on top, and counts as one opponent wrecked.
        Assert.Equal((wrecks ? 100 : Maths.Round(damage), wrecks ? 1 : 0), (match.Rewards.CrashMoney, SkarvelStats.OpponentsWrecked));
        // Without an expected banner text, the wreck is announced with the victim's own name.
        Assert.Equal(banner ?? victim.ObjectName, match.HudDerby!.CollisionFeedbackDisplay.TextMessage.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_match_counts_the_wrecks_that_the_player_deals_and_takes_in_the_careers_statistics(bool isCareer)
    {
        if (isCareer)
        {
            game.StartMatch(LevelType.ArenaRound1_day);
        }
        else
        {
            StartArcadeMatch(ArcadeMission);
        }

        var match = game.ReachMatch();
        // With the bots' AI off, no other collision adds to the two counts.
        Find.All<DerbyCarAI>().ForEach(bot => bot.Enabled = false);
        var (player, victim) = (match.PlayerCar!, match.SpawnedCars[0]);
        // Repeats the call until the health really is 1 or less, so that the ram below is sure to
        // wreck the victim.
        while (victim.VehicleDamage!.Health > 1)
        {
            victim.VehicleDamage.SetHealth(1);
        }

        victim.Transform.SetPose(player.Transform.PointToWorld(new Vector3(0, 0, 9)), Rotations.Yaw(90));
        game.PressKey(Key.Up);
        player.Body.Velocity = player.Transform.Forward * 15;
        game.RunUntil(() => victim.VehicleDamage.IsBroken);
        // Breaking the player's car directly counts as a wreck taken, though no bot has rammed it.
        player.VehicleDamage!.Break();
        game.RunFrames(2);

        Assert.Equal((1, 1), (SkarvelStats.OpponentsWrecked, SkarvelStats.WreckedByOpponents));
    }

    /// <summary>The arcade's rivals wear liveries that no paint of the player's copies, so none of them wears the player's.</summary>
    [Fact]
    public void An_arcade_rival_wears_the_livery_that_its_mission_gives_it_even_one_that_another_rival_wears()
    {
        // Kept in a variable because the property loads the mission at each read, and the one
        // changed here has to be the one that is started.
        var mission = ArcadeMission;
        mission.Opponents[1].Visual.SkinBody = mission.Opponents[0].Visual.SkinBody;
        StartArcadeMatch(mission);
        var match = game.ReachMatch();

        var rivals = match.SpawnedCars.Where(car => car != match.PlayerCar).Select(BodySkin).ToList();
        // Compares in order and with repeats, so the shared livery must appear on both of the
        // first two rivals.
        Assert.Equal(mission.Opponents.Select(opponent => opponent.Visual.SkinBody), rivals);
        Assert.DoesNotContain(BodySkin(match.PlayerCar!), rivals);

        static Material? BodySkin(BrontalEngine.Props.Vehicles.Cars.AdvancedCars.AdvancedCar car) =>
            car.VehicleVisuals!.BodyMeshRenderers[0].Material;
    }

    [Fact]
    public void A_prop_that_the_player_hits_breaks_apart()
    {
        var player = StandOff().PlayerCar!;
        var prop = Find.All<Body>().First(body => body.SceneObject.Layer == Layers.Find(GameLayers.Props));
        // Puts the prop in the player's path, 7 ahead and slightly raised. Breaking apart shows as
        // the body ceasing to exist.
        prop.Transform.Position = player.Transform.PointToWorld(new Vector3(0, 0.6f, 7));

        game.PressKey(Key.Up);

        game.RunUntil(() => !prop.Exists(), timeoutSeconds: 4);
    }

    [Fact]
    public void Stored_boosts_reach_the_car_and_its_gauge_and_are_used_up()
    {
        var garage = GarageManager.Instance;
        // The boosts go into storage before the match starts, as the car gets them when it is set
        // up for the match.
        garage.CarBoostDatabase.Boosts.FindAll(boost => boost is NitroBoost or ArmorBoost).ForEach(garage.BoostStorage.AddBoost);

        var match = StandOff();
        var damage = match.PlayerCar!.VehicleDamage;
        Assert.True(match.PlayerCar.HasNitro && match.HudCar!.NitroRoot.IsLive);
        // Armour is worth a fifth of the car's full health, so a car with 200 would carry 40, and
        // the gauge starts full.
        Assert.Equal(0.2f * damage.MaxHealth, damage.Armor);
        Assert.Equal(1, match.HudDerby!.ArmorBar.Progress, 1e-4f);

        match.FinishIn(2);
        game.Restart();
        // The manager is asked for again after the restart, so this reads the storage of the new
        // run and shows that the use was saved.
        Assert.Equal(0, GarageManager.Instance.BoostStorage.BoostCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_on_its_roof_is_flipped_unless_the_match_ends_first(bool ends)
    {
        var match = StandOff();
        var car = match.PlayerCar!;
        // Raised by 1.7 and rolled by 180 degrees, the car drops onto its roof. It has 1.5 s to
        // settle before it has to count as flipped.
        car.Transform.SetPose(car.Transform.Position + (Vector3.UnitY * 1.7f), Rotations.Euler(0, 0, 180));
        game.RunFor(1.5);
        Assert.True(match.IsCarFlipped(car));

        if (ends)
        {
            match.FinishIn(1);
        }

        game.RunFor(4);
        // An up axis that points down means the car still lies on its roof, which is expected only
        // when the match ended before the flip.
        Assert.Equal(ends, car.Transform.Up.Y < 0);
    }

    [Fact]
    public void A_standing_player_is_offered_a_respawn_3_s_after_go_and_again_10_s_after_taking_it_and_a_fallen_car_gets_one()
    {
        var match = StandOff();
        var bot = match.SpawnedCars[0];
        // Far below the arena, the bot has to be brought back to ground level within the 2.8 s
        // that follow.
        bot.Transform.Position = new Vector3(0, -101, 0);
        game.RunFor(2.8);
        Assert.InRange(bot.Transform.Position.Y, -0.1f, 1.5f);
        Assert.Null(game.FindControl("Respawn"));

        // Standing at the spawn since GO is enough for the first offer.
        game.RunFor(0.4);
        Assert.NotNull(game.FindControl("Respawn"));
        var car = match.PlayerCar!;
        var before = car.Transform.Position;
        game.TapKey(CarHudPart.RespawnKey);
        game.RunFor(5);
        // The respawn has to move the car. It then stands still again, which the second offer
        // depends on.
        Assert.True(Vector3.Distance(before, car.Transform.Position) > 0.5f);

        // Standing again, the next offer waits for the interval since the respawn.
        game.RunFor(4.6);
        // 5 + 4.6 = 9.6 s after the respawn it is too early for an offer, and 0.6 s later, at 10.2
        // s, it has to be there.
        Assert.Null(game.FindControl("Respawn"));
        game.RunFor(0.6);
        Assert.NotNull(game.FindControl("Respawn"));
    }

    [Fact]
    public void A_bale_that_lands_on_the_roof_slides_off_and_leaves_the_car_in_view()
    {
        var match = StandOff();
        var car = match.PlayerCar!;
        var bale = Find.All<Body>().First(prop => prop.ObjectName == nameof(Props.Bale)).Transform;
        // Dropped from 2.6 above the car and aligned with it, the bale lands flat on the roof,
        // where it could come to rest.
        bale.SetPose(car.Transform.Position + (Vector3.UnitY * 2.6f), car.Transform.Rotation);
        game.RunFor(0.6);
        Assert.True(bale.Position.Y > car.Transform.Position.Y + 1, "the bale first lands on the roof");

        game.RunFor(3);
        var camera = CameraManager.Instance!.CameraInterface!.Transform.Position;
        var lookAt = car.Transform.Position + Vector3.UnitY;
        // The ray runs from the camera to a point 1 above the car and no further, and looks for
        // props alone, so neither the car nor scenery behind it counts.
        var sight = new Ray(camera, Vector3.Normalize(lookAt - camera));
        Assert.False(
            Casts.Ray(sight, out var hit, Vector3.Distance(camera, lookAt), Layers.Mask(GameLayers.Props), triggers: false),
            $"the camera's view of the car is blocked by {hit.Collider?.ObjectName}");
        // Looks 2 down from the bale for a vehicle, which would be found if the bale still lay on
        // the roof.
        var under = new Ray(bale.Position, -Vector3.UnitY);
        Assert.False(Casts.Ray(under, out _, 2, Layers.Mask(GameLayers.Vehicles), triggers: false), "the bale has slid off the car");
    }

    [Fact]
    public void Opponents_beyond_the_spawn_points_are_left_out()
    {
        var match = game.StartMatch(LevelType.ArenaRound1_day, opponents: 8);

        // The arena has six starts: one goes to the player and five to bots, so three of the eight
        // opponents are dropped with a warning instead of an error.
        Assert.Equal(6, match.SpawnedCars.Count);
        Assert.Contains(game.Warnings, warning => warning.EndsWith("Spawning the player and 5 bots."));
    }

    /// <summary>A running match in which the bots stay where they are.</summary>
    private static Tarnwick.Gameplay.Missions.DerbyMission ArcadeMission =>
        BrontalEngine.Tools.ResourcesManager.Load<Tarnwick.Gameplay.Missions.DerbyMission>("Missions/Arcade/Fair Fight")!;

    private void StartArcadeMatch(Tarnwick.Gameplay.Missions.DerbyMission mission)
    {
        // The mission is set before its level loads, so the match that starts there finds it.
        TwMissionManager.Mission = mission;
        game.LoadScene(mission.LevelName);
    }

    private DerbyGameMode StandOff(float difficulty = 1)
    {
        game.StartMatch(LevelType.ArenaRound1_day, difficulty);
        var match = game.ReachMatch();
        // Done after ReachMatch, when the bots have been spawned and can be found. Only their
        // driving stops; the cars can still be hit, damaged and moved.
        Find.All<DerbyCarAI>().ForEach(bot => bot.Enabled = false);
        return match;
    }
}
