/*
 * Turns the car's state into sound. OnVehicleSet builds the sources once the vehicle hands itself
 * over; from then on the physics step sets engine pitch and volume from the revs, fades the skid
 * by IsSlipping and sets the tyre volume from the speed. Crashes run outside that loop, on the
 * damage event, and a break shuts the engine sound off. The Play flags decide which sources are
 * made and are read again later, so turning on a flag whose source was not made has no effect.
 */
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;

/// <summary>A car's engine, tyre, skid and crash sounds, from sources that it makes under a child object "Audio".</summary>
public sealed class AdvancedCarAudio : CarAudio
{
    /// <summary>
    /// The range that AddAudioSource gives a source; OnVehicleSet then replaces the maximum for
    /// skids and crashes.
    /// </summary>
    private const float MinDistance = 4;
    private const float MaxDistance = 100;

    /// <summary>Skids and crashes get no quieter beyond these few metres, so they are heard across the arena.</summary>
    private const float SlipMaxDistance = 5;

    /// <inheritdoc cref="SlipMaxDistance"/>
    private const float CrashMaxDistance = 4;

    /// <summary>
    /// Crash pitch is drawn between 0.9 and 1.1, so that repeated hits with the same clip differ.
    /// </summary>
    private const float CrashPitchSpread = 0.1f;
    private const float TireFadeSpeed = 20;
    private const float RollingKmh = 0.1f;
    /// <summary>
    /// A fade closes in on 0 without quite reaching it, so below this volume the source is stopped.
    /// </summary>
    private const float Silence = 1e-4f;

    [Authored] public SoundClip? ClipEngine;
    [Authored] public SoundClip? ClipSlip;
    [Authored] public SoundClip? ClipTireContact;
    [Authored] public bool PlayCrashSounds = true;
    [Authored] public SoundClip[] CrashSounds = [];
    /// <summary>
    /// Cleared when the car breaks; nothing in this class sets it again.
    /// </summary>
    [Authored] public bool PlayEngineSounds = true;
    [Authored] public float EnginePitchMin = 0.6f;
    [Authored] public float EnginePitchMax = 1.4f;
    [Authored] public float EngineVolumeMin = 0.6f;
    [Authored] public float EngineVolumeMax = 1;
    [Authored] public bool PlaySlipSounds = true;

    /// <summary>Per second.</summary>
    [Authored] public float SlipVolumeFadeSpeed = 22;

    [Authored] public float SlipVolumeMax = 1;
    [Authored] public bool PlayTireSounds = true;
    [Authored] public float TireVolumeMax = 0.4f;
    /// <summary>
    /// With the defaults, 10 km/h gives a tyre volume of 10 / 20 × 0.4 = 0.2, and from 20 km/h it
    /// stays at 0.4.
    /// </summary>
    [Authored] public float TireMaxVolumeSpeedKmh = 20;

    private AdvancedCar car = null!;
    private SceneObject? audioRoot;
    private bool isAudioEnabled = true;

    public bool IsAudioEnabled
    {
        get => isAudioEnabled;
        set => SetAudioEnabled(value);
    }

    public SoundSource? AudioSourceEngine { get; private set; }

    public SoundSource? AudioSourceTires { get; private set; }

    public SoundSource? AudioSourceSlip { get; private set; }

    public SoundSource? AudioSourceCrash { get; private set; }

    public void SetAudioEnabled(bool enabled)
    {
        isAudioEnabled = enabled;
        // Before OnVehicleSet there is no root; the stored flag is then applied when the root is
        // made.
        audioRoot?.Active = enabled;
    }

    protected override void OnVehicleSet()
    {
        car = Require<AdvancedCar>();
        car.VehicleDamage?.OnDamaged += OnCarDamaged;
        car.VehicleDamage?.OnBroken += OnCarBroke;
        // The root must exist before the first AddAudioSource, which hangs the new source on it.
        audioRoot = AddChild("Audio", isAudioEnabled);
        AudioSourceEngine = PlayEngineSounds ? AddAudioSource("Engine", ClipEngine, autoPlay: true, startAtRandomOffset: true) : null;
        AudioSourceTires = PlayTireSounds
            ? AddAudioSource("TireContact", ClipTireContact, autoPlay: false, startAtRandomOffset: true)
            : null;
        AudioSourceSlip = PlaySlipSounds ? AddAudioSource("Slip", ClipSlip, autoPlay: true, startAtRandomOffset: true) : null;
        AudioSourceSlip?.MaxDistance = SlipMaxDistance;
        AudioSourceCrash = PlayCrashSounds ? AddAudioSource("Crash", null, autoPlay: false, startAtRandomOffset: false) : null;
        // AddAudioSource leaves the volume at 0, and no physics step raises it for crashes as it
        // does for the other sources.
        AudioSourceCrash?.Volume = 1;
        AudioSourceCrash?.MaxDistance = CrashMaxDistance;
    }

    protected override void OnPhysicsStep()
    {
        // The root is inactive now; going on would ask its sources to play again at each step.
        if (!isAudioEnabled)
        {
            return;
        }

        if (PlayEngineSounds && AudioSourceEngine is not null)
        {
            UpdateEngineAudio(AudioSourceEngine);
        }

        if (PlaySlipSounds && AudioSourceSlip is not null)
        {
            UpdateAudioSource(AudioSourceSlip, car.IsSlipping, SlipVolumeMax, SlipVolumeFadeSpeed);
        }

        if (PlayTireSounds && AudioSourceTires is not null)
        {
            UpdateTireAudio(AudioSourceTires);
        }
    }

    /// <summary>Fades a source in from silence, or out until it stops.</summary>
    private static void UpdateAudioSource(SoundSource source, bool shouldPlay, float maxVolume, float fadeSpeed)
    {
        if (shouldPlay && !source.IsPlaying)
        {
            source.Volume = 0;
            source.Play();
        }

        // Covers a fraction of the remaining gap at each step. For a skid at 22 per second and a
        // step of 0.02 s that is 0.44, so the volume goes 0, 0.44, 0.69 on its way to 1. The clamp
        // keeps it in range if a long step or a high fade speed takes the fraction past 1.
        source.Volume = Maths.Clamp(Maths.Mix(source.Volume, shouldPlay ? maxVolume : 0, Clock.StepSeconds * fadeSpeed), 0, maxVolume);
        if (!shouldPlay && source.IsPlaying && source.Volume < Silence)
        {
            source.Stop();
        }
    }

    private static void KeepPlaying(SoundSource source)
    {
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    private SoundSource AddAudioSource(string name, SoundClip? clip, bool autoPlay, bool startAtRandomOffset)
    {
        var source = audioRoot!.AddChild(name).Add<SoundSource>();
        (source.Clip, source.Loop, source.Volume) = (clip, true, 0);
        (source.Placement, source.MinDistance, source.MaxDistance) = (1, MinDistance, MaxDistance);
        // Cars that share a clip and start together would otherwise play it in unison.
        if (startAtRandomOffset && clip is not null)
        {
            source.PlayPosition = Rng.Between(0, clip.Duration);
        }

        if (autoPlay)
        {
            source.Play();
        }

        return source;
    }

    private void UpdateEngineAudio(SoundSource source)
    {
        // With the default ranges, half revs give pitch 1 and volume 0.8.
        var rpmProgress = car.DriveSystem.Engine!.RpmProgress;
        source.Pitch = Maths.Mix(EnginePitchMin, EnginePitchMax, rpmProgress);
        source.Volume = Maths.Mix(EngineVolumeMin, EngineVolumeMax, rpmProgress);
        KeepPlaying(source);
    }

    private void UpdateTireAudio(SoundSource source)
    {
        // One wheel on the ground is enough. A standing car keeps the loop running at volume 0,
        // while in the air it is cut at once, without a fade.
        var isGrounded = car.WheelColliders.Exists(static wheel => wheel.IsGrounded);
        if (isGrounded)
        {
            KeepPlaying(source);
            source.Volume = Maths.Clamp01(car.SpeedKmh / TireMaxVolumeSpeedKmh) * TireVolumeMax;
        }
        else
        {
            source.Stop();
        }

        if (!source.IsPlaying)
        {
            UpdateAudioSource(source, isGrounded && car.SpeedKmh > RollingKmh, TireVolumeMax, TireFadeSpeed);
        }
    }

    private void OnCarDamaged(DamageInformation damage)
    {
        if (damage.Damage > 1)
        {
            PlayCrashAudio();
        }
    }

    private void PlayCrashAudio()
    {
        // The pattern also fails on null, as when PlayCrashSounds was off at setup, and the length
        // check keeps Pick away from an empty array.
        if (PlayCrashSounds && CrashSounds.Length > 0 && AudioSourceCrash is { IsRunning: true } source)
        {
            source.Pitch = 1 + Rng.Between(-CrashPitchSpread, CrashPitchSpread);
            source.PlayOnce(Rng.Pick(CrashSounds));
        }
    }

    private void OnCarBroke(DamageInformation damage)
    {
        AudioSourceEngine?.SceneObject.Active = false;
        // Otherwise the next physics step would go on updating the source and try to play it on an
        // inactive object. Tyre and skid sounds carry on after the break.
        PlayEngineSounds = false;
    }
}
