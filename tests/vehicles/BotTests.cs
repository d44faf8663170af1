/*
 * Puts bots into small staged scenes and checks what they decide: whom they hunt, when they flee
 * or back off, and how they follow a path. The destruction and endless tests place cars, start a
 * Brawl with its participants, add the bot with AddBot and then call SetupRelationships, in that
 * order; a car left out of the match can still ram the bot. The test then runs frames or stages a
 * crash, and reads the outcome from the bot's state machine, target, aggro or car. The racing and
 * cop tests start no match: they give the bot a path, settings or a target directly.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.City;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.AI.Agents.Derby.Endless;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.AI.Agents.Derby.Racing.States;
using Tarnwick.AI.Pathing;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Platform;
using Xunit;

namespace Tarnwick.Vehicles.Tests;

public sealed class BotTests : ProvingGround
{
    [Fact]
    public void Six_bots_in_a_walled_ring_wreck_one_another()
    {
        // Twenty-four walls on a circle of radius 40 stand about 10.4 apart, so a width of 11
        // makes them overlap and leaves no gap to escape through.
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            AddWall(OnCircle(yaw, 40), new Vector3(11, 8, 1), yaw);
        }

        // The cars start 60 degrees apart on a circle of radius 25; the added 180 degrees turns
        // each towards the centre.
        var cars = Enumerable.Range(0, 6)
            .Select(i => Place(OnCircle(i * 60, 25).X, OnCircle(i * 60, 25).Z, (i * 60) + 180, model: i)).ToArray();
        StartMatch(cars);
        var bots = cars.Select(car => AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Normal, health: 60)).ToList();
        bots.ForEach(bot => bot.SetupRelationships());

        // Fewer than two, not exactly one: the last two cars may wreck each other in the same
        // frame. The assertion below holds with one survivor or with none.
        Game.RunUntil(() => cars.Count(car => !car.VehicleDamage.IsBroken) < 2, timeoutSeconds: 400);

        Assert.All(bots, bot => Assert.Equal(!bot.Car.VehicleDamage.IsBroken, bot.Enabled));
    }

    /// <summary>
    /// The shares lie on both sides of each temper's threshold: a mild bot's is between 0.75 and
    /// 0.85, a normal one's between 0.45 and 0.75, and an aggressive bot does not flee even at a
    /// tenth of its health.
    /// </summary>
    [Theory]
    [InlineData(AggressivenessLevel.Mild, 0.85f, false)]
    [InlineData(AggressivenessLevel.Mild, 0.75f, true)]
    [InlineData(AggressivenessLevel.Normal, 0.75f, false)]
    [InlineData(AggressivenessLevel.Normal, 0.45f, true)]
    [InlineData(AggressivenessLevel.Aggressive, 0.1f, false)]
    public void A_bot_struck_by_a_third_car_flees_at_critical_health(AggressivenessLevel temper, float healthShare, bool flees)
    {
        var (car, target, third) = (Place(z: 8, yaw: 90), Place(x: 400, z: 8), Park());
        // The third car stays out of the match, and the target stands 400 away, so that the blow
        // comes from a car that is not the bot's target.
        StartMatch(car, target);
        var bot = AddBot<DestructionDerbyCarAI>(car, temper, health: 1000);
        bot.SetupRelationships();
        car.VehicleDamage.Health = 1000 * healthShare;

        Crash((third, 20));

        Assert.Equal(flees, bot.StateMachine.CurrentState is FleeState);
        Game.RunFor(DestructionDerbyCarAI.FleeSeconds + 1);
        Assert.IsNotType<FleeState>(bot.StateMachine.CurrentState);
    }

    /// <summary>
    /// The gains fit 4 minus twice the rival's share of health: at 20 of 40 the share is a half,
    /// which gives 4 - 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(20, 3)]
    [InlineData(10, 3.5f)]
    public void A_bot_weighs_a_weakened_rival_higher(float rivalHealth, float gain)
    {
        var (car, rival) = (Place(z: 8, yaw: 90), Place(x: 400, z: 8));
        StartMatch(car, rival);
        var bot = AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Aggressive, health: 100);
        bot.SetupRelationships();
        Game.RunFrames();
        (rival.VehicleDamage.MaxHealth, rival.VehicleDamage.Health) = (40, rivalHealth);
        // No frame runs between this reading and the one in the assertion, so the difference is
        // the work of the single direct call to UpdateRelationships.
        var before = bot.TargetRelationship!.Aggro;

        bot.UpdateRelationships();

        // The match says that the rival last touched another car a second ago.
        Assert.Equal(before + gain, bot.TargetRelationship.Aggro, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blow_from_the_target_cools_a_bot_and_one_from_a_third_car_draws_it(bool fromTarget)
    {
        var (car, rammer) = (Place(z: 8, yaw: 90), Park());
        var target = fromTarget ? rammer : Place(x: 400, z: 8);
        StartMatch(car, target);
        var bot = AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Aggressive, health: 100);
        bot.SetupRelationships();
        // Without this, a periodic update could add to the aggro as well, and the change could not
        // be put down to the blow alone.
        bot.RelationshipUpdateInterval = float.PositiveInfinity;
        Game.RunFrames();
        // When the target itself strikes, its aggro stays as it is and is remembered. Otherwise it
        // drops to zero, so that a blow from a third car is enough to outweigh it.
        var before = bot.TargetRelationship!.Aggro = fromTarget ? bot.TargetRelationship.Aggro : 0;
        var hits = RecordDamage(car);

        Crash((rammer, 20));

        var damage = hits.Where(hit => hit.Inflicter == rammer).Sum(hit => hit.Damage);
        Assert.True(damage > 0);
        Assert.Same(rammer, bot.TargetRelationship.Target);
        // A blow from the target leaves three quarters of the aggro, say 3 of 4. One from a third
        // car starts at five times the damage as a share of the bot's health of 100: damage of 20
        // gives 1.
        Assert.Equal(fromTarget ? before * 0.75f : 5 * damage / 100, bot.TargetRelationship.Aggro, 0.001f);
    }

    [Fact]
    public void A_bot_that_flees_again_flees_as_long_as_the_first_time()
    {
        var (car, target) = (Place(z: 8, yaw: 90), Place(x: 400, z: 8));
        StartMatch(car, target);
        var bot = AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Mild, health: 1000);
        bot.SetupRelationships();
        Game.RunFor(0.5f);

        // Each flight is checked half a second before its end and half a second after. Time
        // carried over from the first flight would end the second too early and fail the first
        // check.
        for (var flight = 0; flight < 2; flight++)
        {
            bot.TestFlee();
            Game.RunFor(DestructionDerbyCarAI.FleeSeconds - 0.5f);
            Assert.IsType<FleeState>(bot.StateMachine.CurrentState);
            Game.RunFor(1);
            Assert.IsNotType<FleeState>(bot.StateMachine.CurrentState);
        }
    }

    [Fact]
    public void A_bot_backs_off_after_ramming_and_turns_to_another_car_once_its_target_is_wrecked()
    {
        var (car, first, second) = (Place(), Place(z: 25), Park(x: 60));
        var match = StartMatch(car, first);
        var bot = AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Aggressive, health: 100);
        bot.SetupRelationships();
        var hits = RecordDamage(first);

        Game.RunUntil(() => hits.Count == 1);
        Assert.IsType<UnstuckState>(bot.StateMachine.CurrentState);
        // A second hit shows that backing off is only a pause, after which the bot goes for the
        // same target again.
        Game.RunUntil(() => hits.Count == 2);

        // The new car joins before the target breaks, so that there is a rival to turn to. The
        // match hands out this very list, so the addition shows at once.
        match.Cars.Add(second);
        first.VehicleDamage.Break();
        Game.RunUntil(() => bot.Target == second.Transform, timeoutSeconds: 2.1);
    }

    [Fact]
    public void A_boxed_in_bot_backs_out_at_the_throttle_of_the_drive_that_got_it_stuck()
    {
        var bot = BoxedInBot(AggressivenessLevel.Aggressive);
        var car = bot.Car;

        Game.RunUntil(() => bot.StateMachine.CurrentState is UnstuckState, timeoutSeconds: 4);
        // One more frame lets the new state set the motor input that is checked below.
        Game.RunFrames();

        // Turning hard for a target to the side, the bot drove at three quarters of full throttle.
        Assert.Equal(-0.75f, car.MotorInput);
    }

    [Fact]
    public void A_fleeing_bot_that_backed_off_a_wall_swerves_again_rather_than_running_straight_at_it()
    {
        var bot = BoxedInBot(AggressivenessLevel.Mild);
        var car = bot.Car;
        Game.RunFrames();

        bot.TestFlee();
        Game.RunUntil(() => bot.StateMachine.CurrentState is UnstuckState, timeoutSeconds: 4);
        Game.RunUntil(() => bot.StateMachine.CurrentState is FleeState, timeoutSeconds: 4);
        Game.RunFrames();

        // Either side will do, as long as the wheel is at full lock; running straight at the wall
        // would give zero.
        Assert.Equal(1, float.Abs(car.SteerInput));
    }

    /// <summary>Backing off straight, as a fleeing bot does, with a wall just behind its tail.</summary>
    [Fact]
    public void A_bot_whose_way_back_is_shut_backs_off_the_other_way()
    {
        // The wall is one thick, so its near face lies at z = -2.45.
        AddWall(new Vector3(0, 1, -2.95f), new Vector3(6, 2, 1));
        var (car, target) = (Park(), Park(x: 60, z: 12));
        StartMatch(car, target);
        var bot = AddBot<DestructionDerbyCarAI>(car, AggressivenessLevel.Mild, health: 100);
        bot.SetupRelationships();
        Game.RunFrames();
        var start = car.Transform.Position;

        bot.StateMachine.ChangeState(bot.Unstuck.Restart(steerTowardsTarget: false));
        Game.RunUntil(() => bot.StateMachine.CurrentState is not UnstuckState, timeoutSeconds: 4);

        // The movement is measured along the car's own nose: positive is forwards, and had it only
        // reversed the result would be negative.
        Assert.True(Vector3.Dot(car.Transform.Position - start, car.Transform.Forward) > 1);
    }

    /// <summary>
    /// A bystander has shunned contact for long and then rams the bot, whose maximum health is one: either would draw a destruction
    /// bot far beyond any starting aggro, so only a bot that weighs the player alone keeps on for the player.
    /// </summary>
    [Fact]
    public void An_endless_bot_hunts_only_the_player_and_swerves_round_a_wall()
    {
        AddWall(new Vector3(0, 1, 30), new Vector3(3, 4, 1));
        var (player, car, bystander) = (Place(z: 70), Place(), Park(z: -14));
        // The player goes first because PlayerCar reads the first entry. The bystander's 1000
        // seconds stand against the one second that unlisted cars get.
        StartMatch(player, car, bystander).ContactTimes[bystander] = 1000;
        var bot = AddBot<DerbyEndlessCarAI>(car, AggressivenessLevel.Aggressive, health: 1);
        bot.SetupRelationships();
        // With a health of one, the bystander's ram would otherwise wreck the bot before it
        // reached the player.
        car.VehicleDamage.IsInvincible = true;
        var (playerHits, ownHits) = (RecordDamage(player), RecordDamage(car));
        Game.RunFrames();

        Crash((bystander, 20));
        Game.RunUntil(
            () =>
            {
                // RunUntil evaluates its condition before each frame, so even a brief change of
                // target fails the test here.
                Assert.Same(player.Transform, bot.Target);
                return playerHits.Count > 0;
            },
            timeoutSeconds: 20);

        // Proves that the ram landed; without it, keeping to the player would show nothing.
        Assert.Contains(ownHits, hit => hit.Inflicter == bystander);
    }

    [Fact]
    public void A_driver_turns_round_for_a_target_behind_it()
    {
        var cop = Park().SceneObject.Add<CopCarAI>(driver => driver.Target = new SceneObject("Suspect").At(0, 0, -40).Transform);

        // The bot needs a frame to take in where its target is before IsTargetBehind is read.
        Game.RunFrames();
        Assert.True(cop.IsTargetBehind);
        Game.RunUntil(() => cop.DistanceToTarget < 4, timeoutSeconds: 20);
    }

    [Fact]
    public void A_racing_bot_laps_a_loop_in_extra_armour()
    {
        // The start is on the ring itself, at its last node, heading along it towards the first.
        var bot = AddBot<DerbyRacingCarAI>(Place(z: 50, yaw: 90), AggressivenessLevel.Mild, health: 0);
        bot.Path = Loop();
        var laps = 0;
        var lastNode = bot.Node;

        Game.RunUntil(
            () =>
            {
                // A lap counts only when the bot moves on to node 0 from another: going from 11 to
                // 0 adds one, and staying at 0 adds nothing.
                laps += bot.Node != lastNode && bot.Node.SiblingIndex == 0 ? 1 : 0;
                lastNode = bot.Node;
                // The ring has a radius of 50, so the bot may stray less than ten units to either
                // side, in any frame.
                Assert.InRange(bot.Transform.Position.Length(), 41, 59);
                return laps == 2;
            },
            timeoutSeconds: 60);

        Assert.Equal(25, bot.Car.Configurator.UpgradeLevels.Armor);
    }

    /// <summary>
    /// Against the normal temper's 1400 and 7, a mild bot has 0.75 and 1.3 times as much, an
    /// aggressive one 1.25 and 0.8 times.
    /// </summary>
    [Theory]
    [InlineData(AggressivenessLevel.Mild, 1050, 9.1f)]
    [InlineData(AggressivenessLevel.Normal, 1400, 7)]
    [InlineData(AggressivenessLevel.Aggressive, 1750, 5.6f)]
    public void A_racing_bots_aggressiveness_sets_how_late_it_brakes_and_how_far_it_looks(
        AggressivenessLevel temper, float brakeAtAggro, float etaResponseTime)
    {
        var bot = AddBot<DerbyRacingCarAI>(Park(), temper, health: 0);
        // Fresh settings go in before the first frame, so the values read after it come from the
        // defaults and the temper alone.
        bot.Settings = new();

        Game.RunFrames();

        Assert.Equal(brakeAtAggro, bot.Settings.BrakeAtAggro, 0.01f);
        Assert.Equal(etaResponseTime, bot.Settings.EtaResponseTime, 0.001f);
    }

    [Fact]
    public void A_racing_bot_that_is_stuck_and_airborne_at_once_finds_back_to_its_path()
    {
        var bot = AddBot<DerbyRacingCarAI>(Park(), AggressivenessLevel.Normal, health: 0);
        bot.Path = Loop();
        var following = new PathFollowingState();
        Game.RunFrames();
        // From here on the test alone steps the state machine. No frames run either, so the car
        // stays still and IsGrounded keeps what the loop sets.
        bot.Enabled = false;
        bot.StateMachine.ChangeState(following);

        // Standing still for two seconds, the last three quarters of one in the air, brings both tests due in one step.
        for (var step = 0; bot.StateMachine.CurrentState == following; step++)
        {
            // At 0.02 seconds a step, 38 steps make 0.76 seconds, just over three quarters. If
            // being stuck takes 100 steps, steps 0 to 61 are grounded and 62 to 99 airborne.
            bot.Car.IsGrounded = step < StepsUntilStuck() - 38;
            bot.StateMachine.Update();
        }

        Assert.IsType<UnstuckState>(bot.StateMachine.CurrentState);
        // The bot returns to its path through the previous state, so that must still be the path
        // following and not a state entered for being airborne.
        Assert.Same(following, bot.StateMachine.PreviousState);

        static int StepsUntilStuck()
        {
            var (steps, time) = (0, 0f);
            // Summing floats can reach 2 a step earlier or later than a division would suggest, so
            // the steps are counted by adding up.
            for (; time < 2; time += Clock.StepSeconds)
            {
                steps++;
            }

            return steps;
        }
    }

    private static Vector3 OnCircle(float yaw, float radius) => Rotations.Yaw(yaw).Rotate(Vector3.UnitZ * radius);

    private static Path Loop()
    {
        var path = new SceneObject("Path").Add<Path>();
        // Starting at 30 gives that node sibling index 0 and puts the one at 360, straight ahead
        // on the z axis, last of twelve.
        for (var yaw = 30; yaw <= 360; yaw += 30)
        {
            path.AddChild("Node").At(OnCircle(yaw, 50));
        }

        return path;
    }

    /// <summary>A bot between two walls, one just ahead of its nose and one just behind its tail, its target far off to the side.</summary>
    private DestructionDerbyCarAI BoxedInBot(AggressivenessLevel temper)
    {
        // The inner faces lie at z = 2.7 and -2.7, which leaves the car a gap of 5.4.
        AddWall(new Vector3(0, 1, 3.2f), new Vector3(6, 2, 1));
        AddWall(new Vector3(0, 1, -3.2f), new Vector3(6, 2, 1));
        var (car, target) = (Place(), Park(x: 60, z: 12));
        StartMatch(car, target);
        var bot = AddBot<DestructionDerbyCarAI>(car, temper, health: 100);
        bot.SetupRelationships();
        return bot;
    }

    /// <summary>
    /// The temper and health reach the bot through an Opponent, the car's configuration through
    /// that opponent's difficulty. Tests that need another current health set it on the car
    /// afterwards.
    /// </summary>
    private static T AddBot<T>(DerbyCar car, AggressivenessLevel temper, float health) where T : DerbyCarAI, new()
    {
        var opponent = new Opponent { Difficulty = { Aggressiveness = temper, Health = health } };
        var bot = car.SceneObject.Add<T>();
        bot.SetOpponent(opponent);
        bot.SetCarConfigurations(opponent.Difficulty);
        return bot;
    }

    /// <summary>The first car is the player's.</summary>
    private static Brawl StartMatch(params AdvancedCar[] cars)
    {
        Library.Catalogue.Template("Brawl", root => root.Add<Brawl>());
        GameModeManager.Instance.SetGameMode(Library.Require<Brawl>("Brawl"), autoStart: true);
        // The cars must go to the running match, which is fetched here, and not to the template it
        // was made from.
        var match = GameModeManager.Instance.GetGameMode<Brawl>()!;
        match.Cars.AddRange(cars);
        return match;
    }

    /// <summary>A match without rules.</summary>
    private sealed class Brawl : GameMode, IDestructionMatch
    {
        public List<AdvancedCar> Cars { get; } = [];

        /// <summary>
        /// The live list, not a copy, so cars added in the middle of a test count from then on.
        /// </summary>
        public IReadOnlyList<AdvancedCar> SpawnedCars => Cars;

        /// <summary>
        /// Throws while the list is empty, so StartMatch needs at least one car. Where the bot's
        /// car is passed first, it counts as the player's.
        /// </summary>
        public Car? PlayerCar => Cars[0];

        /// <summary>Seconds since each car last touched another; a second for any car not listed.</summary>
        public Dictionary<Car, float> ContactTimes { get; } = [];

        public float GetContactTime(Car car) => ContactTimes.GetValueOrDefault(car, 1);

        protected override void UpdateGameMode()
        {
        }
    }
}
