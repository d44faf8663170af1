/*
 * Plays the real game through a test harness and judges its audio as numbers. One test gathers the
 * clips held by catalogue resources and by the active scene, then checks each clip's peak, offset
 * and loop seam. The other two render the speakers' output once per check of a running wait and
 * judge what was mixed: a full brawl must stay below full scale, and a game started with sound
 * disabled must render only zeros.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;
using Xunit.Abstractions;

namespace Tarnwick.Content.Tests;

/// <summary>Measures the sounds that ship, each alone and all together in a match.</summary>
public sealed class SoundTests(ITestOutputHelper output)
{
    /// <summary>The level from which the mixer rounds peaks off.</summary>
    private const float Knee = 0.8f;

    [Fact]
    public void Every_sound_has_headroom_and_ends_where_it_begins()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(0, 1));
        game.ReachGarage();
        // ToList takes a snapshot of the paths before the first resource is loaded, because the
        // rest of the query is lazy and loads while it is being enumerated.
        var resources = Library.Catalogue.ResourcePaths.ToList().Select(Library.Require<Entity>);
        // A clip used in several places is measured once, under the first place that was found.
        var sounds = resources.Concat(Scenes.Active.Roots).SelectMany(SoundsOf).DistinctBy(sound => sound.Clip).ToList();

        // Assert.All passes on an empty list, so these two clips prove that the search reaches
        // real sounds.
        Assert.Contains(sounds, sound => sound.Clip == Cars.CarSounds.Skid);
        Assert.Contains(sounds, sound => sound.Clip == Garage.GarageTune.Clip);
        Assert.All(sounds, sound =>
        {
            // A loop clicks when the step over its seam is larger than those around it.
            var samples = sound.Clip.Floats();
            var (peak, offset, seam) = (samples.Max(MathF.Abs), samples.Average(), MathF.Abs(samples[0] - samples[^1]));
            // Each slice of 200 samples gives 199 steps, and a clip with fewer than 200 samples
            // makes the slice throw.
            var usualStep = MathF.Max(LargestStep(samples[..200]), LargestStep(samples[^200..]));
            output.WriteLine(
                $"{sound.Place}: peak {peak:0.00}, offset {offset:0.0000}, seam {seam:0.0000} among steps of {usualStep:0.0000}");

            Assert.InRange(peak, 0.2f, Knee);
            Assert.InRange(offset, -0.01f, 0.01f);
            Assert.InRange(seam, 0, usualStep);
        });
    }

    [Fact]
    public void Six_cars_in_a_brawl_do_not_clip()
    {
        using var game = CareerRoad.Launch();
        var match = game.ReachMatch();
        Assert.Equal(6, match.RemainingCars.Count);
        Autopilot.Engage(match);
        // Holds one frame of sound with two values per sample moment: at 48000 samples a second
        // and frames of 1/60 second that would be 2 * 800 = 1600 floats.
        var frame = new float[2 * (int)Math.Round(game.Speakers.SampleRate * game.FrameSeconds)];
        List<float> heard = [];

        // Listen both records and decides when to stop. The result is ignored, since a match still
        // running at the timeout has been heard long enough to judge.
        game.TryRunUntil(Listen, timeoutSeconds: 30);

        var (peak, level) = (heard.Max(MathF.Abs), MathF.Sqrt(heard.Average(sample => sample * sample)));
        // The cast comes before the division, which would otherwise be done in integers and give 0
        // for any share below one.
        var rounded = (float)heard.Count(sample => MathF.Abs(sample) > Knee) / heard.Count;
        var clipped = heard.Count(sample => MathF.Abs(sample) >= 1);
        output.WriteLine($"peak {peak:0.000}, level {level:0.000}, rounded off {rounded:P3}, at full scale {clipped}");
        // Proves that cars really hit each other, as a quiet match would pass the clipping check
        // without testing it.
        Assert.Contains(match.RemainingCars, car => car.VehicleDamage!.HealthShare < 1);
        Assert.Equal(0, clipped);
        Assert.InRange(level, 0.05f, 0.35f);
        Assert.InRange(rounded, 0, 0.005f);

        bool Listen()
        {
            game.Speakers.Render(frame);
            heard.AddRange(frame);
            return match.HasFinished;
        }
    }

    [Fact]
    public void A_player_who_switched_sound_off_hears_nothing_from_the_first_scene_to_the_garage()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene, prepareDataFolder: folder =>
            File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "SoundEnabled": 0 }"""));
        var frame = new float[2 * (int)Math.Round(game.Speakers.SampleRate * game.FrameSeconds)];
        var loudest = 0f;

        // Listen stands first in the condition so that it renders on every check, and it returns
        // true so that only the control decides when the wait ends.
        game.RunUntil(() => Listen() && game.FindControl("ACCEPT") is not null);
        game.ClickUi(game.FindControl("ACCEPT")!);
        game.RunUntil(() => Listen() && game.FindControl(RookieLevels.JustLetMeDrive) is not null);
        game.ClickUi(RookieLevels.JustLetMeDrive);
        game.RunUntil(() => Listen() && Scenes.Active.Name == "MainMenu" && !Scenes.IsLoading);
        game.RunFor(1);

        Assert.Equal(0, loudest);

        bool Listen()
        {
            game.Speakers.Render(frame);
            loudest = MathF.Max(loudest, frame.ToArray().Max(MathF.Abs));
            return true;
        }
    }

    /// <summary>
    /// Pairs each sample with its successor, so n samples give n - 1 steps; fewer than two leave
    /// nothing for Max, which then throws.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (from, to) => MathF.Abs(to - from)).Max();

    /// <summary>
    /// A scene entity is searched through all its components, inactive ones included, while any
    /// other entity is searched alone. A field holding a list yields each clip in it, a single
    /// value is wrapped in an array, and OfType drops nulls and other types.
    /// </summary>
    private static IEnumerable<(string Place, SoundClip Clip)> SoundsOf(Entity entity) =>
        from owner in entity is SceneEntity tree ? tree.AllInChildren<Component>(includeInactive: true).Cast<Entity>() : [entity]
        from field in AuthoredFields.Of(owner.GetType())
        let value = field.GetValue(owner)
        from clip in (value as IList ?? new[] { value }).OfType<SoundClip>()
        select ($"{owner.ObjectName}.{field.Name}", clip);
}
