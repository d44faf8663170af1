/*
 * Checks the object pools and the sound built on them: which instance is handed out, when one
 * returns, and which switches silence the game. A new game is started for each test and disposed
 * after it, with an empty Cone template for the pool tests. The pools are reached through
 * PoolingManager, and the sound tests go through AudioManager, whose channels return to their pool
 * when they stop.
 */
using System;
using System.Linq;
using BrontalEngine.Audio;
using BrontalEngine.Core;
using BrontalEngine.Core.Pooling;
using Orbel;
using Tarnwick.Content.Services;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;

namespace Tarnwick.Framework.Tests;

public sealed class PoolingTests : IDisposable
{
    private readonly TestGame game = FrameworkRig.Start(catalogue => catalogue.Template("Cone", _ => { }));

    private static PoolingManager Pools => PoolingManager.Instance;

    private static SceneObject Cone => Library.Require<SceneObject>("Cone");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Names count from #0. A pool of 10 grows by five, #10 to #14, and gives out the newest first;
    /// a pool of 1 grows by one. The fixed pool of 3 gave out #2 first, so that is the oldest one
    /// it takes back. A pool of 0 still makes one instance, even when it may not grow.
    /// </summary>
    [Theory]
    [InlineData(10, true, "Cone#14")]
    [InlineData(1, true, "Cone#1")]
    [InlineData(0, true, "Cone#0")]
    [InlineData(0, false, "Cone#0")]
    [InlineData(3, false, "Cone#2")]
    public void An_empty_pool_grows_or_takes_back_its_oldest(uint size, bool autoExpand, string next)
    {
        Pools.RegisterPrefab(Cone, size, autoExpand);
        for (var i = 0; i < size; i++)
        {
            Pools.GetInstance(Cone);
        }

        var instance = Pools.GetInstance(Cone);

        Assert.Equal((next, true), (instance.Name, instance.IsLive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroyed_instances_are_never_handed_out(bool autoExpand)
    {
        Pools.RegisterPrefab(Cone, 2, autoExpand);
        var (free, taken) = (Pools.GetInstance(Cone), Pools.GetInstance(Cone));
        Pools.Dispose(free);
        // Without a parent, both instances belong to the scene and are destroyed with it, behind
        // the pool's back.
        free.Transform.SetParent(null);
        taken.Transform.SetParent(null);

        game.LoadScene(FrameworkRig.Arena);

        Assert.True(Pools.GetInstance(Cone).Exists());
        Assert.False(Pools.ContainsInstance(free) || Pools.ContainsInstance(taken));
    }

    [Fact]
    public void Only_the_latest_request_to_dispose_counts_and_only_in_game_time()
    {
        Pools.RegisterPrefab(Cone);
        var (reused, postponed) = (Pools.GetInstance(Cone), Pools.GetInstance(Cone));
        Pools.Dispose(reused, 0.5f);
        // Disposing at once cancels the delayed request. If that stayed pending, it would switch
        // off the instance after it had been handed out again.
        Pools.Dispose(reused);
        Assert.Same(reused, Pools.GetInstance(Cone));
        Pools.Dispose(postponed, 0.5f);
        Pools.Dispose(postponed, 2);

        // Passes the cancelled 0.5 seconds but not the 2. The three paused seconds add nothing,
        // and the last 1.1 bring the total to 2.1, so just the postponed instance goes.
        game.RunFor(1);
        BrontalCore.IsPaused = true;
        game.RunFor(3);
        Assert.True(reused.Active && postponed.Active);

        BrontalCore.IsPaused = false;
        game.RunFor(1.1);
        Assert.Equal((true, false), (reused.Active, postponed.Active));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Sound_channels_return_when_they_stop_and_the_twenty_first_cuts_off_the_oldest()
    {
        var clip = new SoundClip(new float[SoundClip.StandardRate / 10]);
        // The clip lasts a tenth of a second, so after 0.3 just the looping sixth channel still
        // plays. There are 20 channels, so the last request gets the first channel again.
        var channels = Enumerable.Range(0, 21).Select(i => AudioManager.Instance.PlayAudioOnChannel(clip, loop: i == 5)!).ToList();

        game.RunFor(0.3);

        Assert.Same(channels[0], channels[20]);
        Assert.Equal([channels[5]], channels.Where(channel => channel.SceneObject.Active));

        game.LoadScene(FrameworkRig.Arena);
        Assert.False(channels[5].IsPlaying);
    }

    [Fact]
    public void Sound_is_audible_only_while_every_switch_is_on()
    {
        ServicesContent.Register(Library.Catalogue);
        var services = new SceneObject("Services").Add<ZarnCore>(core =>
            core.servicesProfile = new ServicesProfile { services = [Library.Require<SourceBase>(ServicesContent.StoragePath)] });
        // The services must outlive the scene load below, because the player's audio setting is
        // used after it.
        services.SceneObject.KeepAlive();
        game.RunFor(1);

        PlayerData.SettingsAudioEnabled = false;
        game.LoadScene(FrameworkRig.Arena);
        Assert.Equal(0, Sounds.AudibleVolume);

        AudioManager.Instance.SoundEnabled = false;
        PlayerData.SettingsAudioEnabled = true;
        // The volume is beyond full, yet the audible volume at the end must be 1.
        AudioManager.Instance.Volume = 1.7f;
        Assert.Equal(0, Sounds.AudibleVolume);

        // The restart shows that the disabled sound was saved.
        game.Restart();
        Assert.False(AudioManager.Instance.SoundEnabled);
        Assert.Equal(0, Sounds.AudibleVolume);

        AudioManager.Instance.SoundEnabled = true;
        Assert.Equal(1, Sounds.AudibleVolume);
    }
}
