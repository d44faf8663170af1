/*
 * Tests templates and copying. A template is a single shared instance outside the running scene;
 * CreateCopy turns it, or any live object, into a new tree. Holder carries authored members beside
 * an unmarked field, so the tests can tell what a copy takes over, what it redirects to itself and
 * what it leaves behind.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class CopyingTests
{
    [Fact]
    public void A_template_gets_no_callbacks_and_stays_one_writable_instance()
    {
        using var game = TestGame.With(catalogue => catalogue.Template("Things/Lamp", root => Probe.On(root)));
        var template = Library.Require<Probe>("Things/Lamp");
        template.SceneObject.Tag = "written";
        game.RunFrames();

        Assert.Empty(Probe.Diary);
        Assert.Null(Find.First<Probe>(includeInactive: true));
        Assert.Same(template, Assert.Single(Library.LoadAll<Probe>("Things")));
        // A path that is not in its plain form finds nothing, and neither does a type the template
        // lacks.
        Assert.Null(Library.Load<Probe>("Things/../Things/Lamp"));
        Assert.Null(Library.Load<TextResource>("Things/Lamp"));

        Assert.Equal("written", template.CreateCopy().SceneObject.Tag);
        // The diary was empty before the copy was made, so these entries come from the copy alone.
        Assert.Equal("Lamp:wake Lamp:enable", Probe.TakeDiary());
    }

    [Fact]
    public void A_copy_remaps_references_into_its_tree_and_shares_the_rest()
    {
        using var game = new TestGame();
        var outsider = new SceneObject("outsider");
        var root = new SceneObject("root", active: false);
        var inner = root.AddChild("inner");
        var source = inner.Add<Holder>(holder =>
        {
            holder.Links = [new Link(root, 1), new Link(outsider, 2)];
            holder.Pair = (inner.Transform, 3);
            holder.Unmarked = 9;
        });

        var rootCopy = root.CreateCopy();
        var copy = rootCopy.InChildren<Holder>()!;

        Assert.Equal([new Link(rootCopy, 1), new Link(outsider, 2)], copy.Links);
        // Link is a record and compares by value, so the equality above would pass with a shared
        // instance; this proves that the link was copied although its target was not.
        Assert.NotSame(source.Links[1], copy.Links[1]);
        Assert.Equal((copy.Transform, 3), copy.Pair);
        // Fields without the attribute start from their initializer, 1, not from the source's 9.
        Assert.Equal(1, copy.Unmarked);
    }

    [Fact]
    public void Authored_calls_follow_the_copy_and_fire_before_listeners_which_do_not()
    {
        using var game = new TestGame();
        var source = new SceneObject("bell").Add<Holder>();
        source.Rung.Call(source, holder => holder.Unmarked *= 10);
        source.Rung.Listen(() => source.Unmarked++);
        var copy = source.CreateCopy();

        copy.Rung.Fire();
        Assert.Equal((1, 10), (source.Unmarked, copy.Unmarked));

        // The authored call runs first: 1 * 10 + 1 = 11. The other order would give 20.
        source.Rung.Fire();
        Assert.Equal(11, source.Unmarked);
        // This lambda captures the source instead of receiving its target as an argument, and Call
        // rejects it.
        Assert.Throws<ArgumentException>(() => source.Rung.Call(() => source.Unmarked = 0));
    }

    private sealed record Link(SceneObject Target, int Weight);

    private sealed class Holder : Component
    {
        [Authored] public List<Link> Links = [];
        [Authored] public AuthoredEvent Rung = new();
        public int Unmarked = 1;

        [Authored] public (Transform? Target, int Weight) Pair { get; set; }
    }
}
