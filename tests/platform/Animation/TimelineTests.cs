/*
 * Tests how wrap, speed, rewinding and copying affect a timeline's objects and markers. The
 * constructor builds a one-second timeline moving an actor from x 0 to 10, so x reads as ten times
 * the time. An audience on the director's object joins the marker ids it hears, so one string
 * checks order and count.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class TimelineTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TimelineDirector director = new SceneObject("stage").Add<TimelineDirector>();
    private readonly Transform actor;
    private readonly Audience audience;

    public TimelineTests()
    {
        actor = director.AddChild("Actor").Transform;
        audience = director.SceneObject.Add<Audience>();
        director.Animate(actor, Properties.LocalPosition, null, (0, Vector3.Zero), (1, Vector3.UnitX * 10));
        // The calls are out of time order, so hearing "abcz" shows that firing goes by time, even
        // for b and c, only 0.004 apart.
        director.Mark(1, Cue("z")).Mark(0.505, Cue("c")).Mark(0, Cue("a")).Mark(0.501, Cue("b"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With no wrap the time returns to 0 but the actor keeps its last pose, x 10. The loop row
    /// ends 0.2 into a third pass: "abcz" twice, then the marker at 0.
    /// </summary>
    [Theory]
    [InlineData(PlayWrap.None, false, 0, 10, "abcz")]
    [InlineData(PlayWrap.Hold, true, 1, 10, "abcz")]
    [InlineData(PlayWrap.Loop, true, 0.2, 2, "abczabcza")]
    public void The_end_depends_on_the_wrap_and_markers_fire_in_order_once_a_crossing(
        PlayWrap wrap, bool playing, double time, float x, string heard)
    {
        director.Wrap = wrap;
        director.Play();

        game.RunFor(2.22);

        Assert.Equal((playing, heard), (director.IsPlaying, audience.Heard));
        Assert.Equal(time, director.Time, 0.001);
        Assert.Equal(x, actor.LocalPosition.X, 0.001);
    }

    [Fact]
    public void At_speed_zero_it_shows_whatever_time_it_is_given_and_fires_nothing()
    {
        director.Play();
        director.Speed = 0;
        game.RunFrames(3);
        director.Time = 0.7;
        game.RunFrames(3);

        Assert.Equal(7, actor.LocalPosition.X, 0.001);
        Assert.Equal((true, ""), (director.IsPlaying, audience.Heard));
    }

    [Fact]
    public void A_receiver_that_rewinds_at_the_end_keeps_the_timeline_playing()
    {
        // The end comes at 1 second; going back to 0.6 leaves 0.4 to replay, so z and rewind fire
        // again at 1.4 while a, b and c do not.
        director.Signal(1, "rewind").Call(director, d => d.Time = 0.6);
        director.Play();

        game.RunFor(1.5);

        Assert.Equal((true, "abczrewindzrewind"), (director.IsPlaying, audience.Heard));
    }

    [Fact]
    public void A_copy_drives_its_own_objects_with_every_kind_of_track()
    {
        var lamp = director.AddChild("Lamp");
        var grow = new MotionClip("Grow").Animate("", Properties.LocalScale, null, (0, Vector3.One), (0.2f, new Vector3(3)));
        // The lamp's active span ends at 0.3, yet its audience must still hear the marker aimed at
        // it at 0.4.
        director.Activate(lamp, (0, 0.3)).Perform(lamp, 0, (0.1, 0.3, grow)).Mark(0.4, Cue("lamp"), lamp);
        director.Signal(0.2, "rename").Call(lamp, l => l.Tag = "signalled");
        lamp.Add<Audience>();

        // Only the copy is played, so any change on the first lamp or actor would reveal a shared
        // target.
        var copy = director.CreateCopy();
        copy.Play();
        game.RunFor(0.52);

        var copiedLamp = copy.Transform.Child("Lamp")!.SceneObject;
        Assert.Equal(5, copy.Transform.Child("Actor")!.LocalPosition.X, 0.001);
        Assert.Equal((false, 3f, "signalled", "lamp"), Describe(copiedLamp));
        Assert.Equal((true, 1f, "", ""), Describe(lamp));
        Assert.Equal(0, actor.LocalPosition.X);

        static (bool, float, string, string) Describe(SceneObject o) =>
            (o.Active, o.Transform.LocalScale.X, o.Tag, o.Require<Audience>().Heard);
    }

    private static SignalMarker Cue(string name) => new() { Name = name };

    private sealed class Audience : Component, IMarkerReceiver
    {
        public string Heard { get; private set; } = "";

        public void OnNotify(TimelineDirector origin, TimelineMarker marker) => Heard += marker.Id;
    }
}
