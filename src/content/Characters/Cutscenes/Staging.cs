using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>
/// Turns a screenplay into a timeline. The picture dips to black, cuts to the characters for their lines and dips back to the menu;
/// both the first and the last frame are the garage as it always is.
/// </summary>
internal sealed partial class Staging
{
    private const float DipSeconds = 0.3f;
    private const float CutIn = DipSeconds;
    private const float FirstLine = CutIn + 0.6f;
    private const float StanceSeconds = 0.35f;

    /// <summary>A speaker falls silent this long before the line is taken away.</summary>
    private const float PauseSeconds = 0.9f;

    /// <summary>Keeps what the cutscene shows off its first and its last frame.</summary>
    private const float Instant = 0.01f;

    private const float RoleSpacing = 0.95f;
    private const float TurnInwardPerMetre = 20;
    private const float CupHeight = 0.42f;

    /// <summary>Degrees that turn the handles sideways in a raised hand.</summary>
    private const float CupTwist = 60;

    private static readonly AnimatedProperty<RealCharacter, bool> Talking =
        Properties.Stepped<RealCharacter, bool>(face => face.talking, (face, talks) => face.talking = talks);

    private static readonly Material Polished = new() { Gloss = 0.8f };

    private readonly Screenplay screenplay;
    private readonly GarageStage garage;
    private readonly TimelineDirector director;
    private readonly List<Cue> cues = [];

    public Staging(Screenplay screenplay, SceneObject group, GarageStage garage)
    {
        (this.screenplay, this.garage) = (screenplay, garage);
        director = group.AddChild(screenplay.Title).Add<TimelineDirector>();
        foreach (var line in screenplay.Lines)
        {
            cues.Add(new Cue(line, cues.Count == 0 ? FirstLine : cues[^1].End));
        }
    }

    private float Closing => cues[^1].End;

    private float CutOut => Closing + DipSeconds;

    private float End => CutOut + DipSeconds;

    public void Build(DerbyGameMenuUI menu, SceneObject crew)
    {
        var set = garage.Spots.Character.AddChild(screenplay.Title).Hidden();
        director.Activate(set, (CutIn, CutOut)).Activate(crew, (0, CutIn), (CutOut, End));
        foreach (var role in screenplay.Roles)
        {
            AddActor(set, role);
        }

        MoveCamera();
        AddOverlay();
        if (screenplay.Celebrates)
        {
            set.CheersWhenShown(menu);
        }

        // From the first frame on, which is held while the garage comes up: Start is never offered for a season that is over.
        if (director.SceneObject.Add(screenplay.When).eventTrigger != ConditionalCutscene.SpecialEvents.None)
        {
            director.Activate(garage.Start).Activate(garage.NewSeason, (0, End));
        }
    }

    private static void AddCup(RealCharacter actor)
    {
        var hand = actor.Transform.Child($"{Figure.Trunk}/{Figure.RightArm}/{Figure.Forearm}")!;
        var cup = hand.AddChild("Cup").At(new Vector3(0, -BodyMesh.Reach, 0), new Vector3(0, CupTwist, 180));
        cup.Transform.LocalScale = new Vector3(CupHeight);
        var model = ArtCache.Get("league cup", () => MeshBuilder.Make(mesh => WorkshopProps.Cup(mesh, 0xFFC93A)));
        cup.Add<MeshVisual>(visual => (visual.Mesh, visual.Material) = (model, Polished));
    }

    /// <summary>Along the x of the characters' spot, which faces the camera, so that +x is to the left in the picture.</summary>
    private float PlaceOf(Persona persona) =>
        (((screenplay.Roles.Length - 1) / 2f) - Array.FindIndex(screenplay.Roles, role => role.Persona == persona)) * RoleSpacing;

    private void AddActor(SceneObject set, Role role)
    {
        var (actor, x) = (set.AddFigure(role.Persona), PlaceOf(role.Persona));
        actor.SceneObject.At(x, 0, 0, yaw: -x * TurnInwardPerMetre);
        if (role.HoldsCup)
        {
            AddCup(actor);
        }

        if (cues.Find(cue => cue.Line.Speaker == role.Persona) is not { } own)
        {
            director.Perform(actor, StanceSeconds, (0, End, role.Stance));
            return;
        }

        director
            .Perform(actor, StanceSeconds, (0, own.Start, role.Stance), (own.Start, own.End, own.Line.Stance), (own.End, End, role.Stance))
            .Animate(actor, Talking, null, (0, false), (own.Start, true), (own.End - PauseSeconds, false));
    }

    /// <summary>The garage's own camera closes in, and leans toward whoever speaks.</summary>
    private void MoveCamera()
    {
        const float Lean = 0.22f;
        const float TravelSeconds = 0.8f;
        var (camera, spot) = (garage.Spots.Camera.Transform, garage.Spots.Character);
        var (home, homeRotation) = (camera.LocalPosition, camera.LocalRotation);
        var facing = spot.LocalRotation * Rotations.Euler(5, 180, 0);
        Vector3 Shot(float x, float distance) => spot.LocalPosition + spot.LocalRotation.Rotate(new Vector3(x, 1.48f, distance));

        var shots = cues.SelectMany(cue => (IEnumerable<(float, Vector3)>)
        [
            (cue.Start + TravelSeconds, Shot(PlaceOf(cue.Line.Speaker) * Lean, 3.15f)),
            (cue.End, Shot(PlaceOf(cue.Line.Speaker) * Lean, 3.05f)),
        ]).ToList();
        director
            .Animate(
                camera,
                Properties.LocalPosition,
                Ease.InOut,
                [(CutIn, home), (CutIn, Shot(0, 3.9f)), .. shots, (CutOut, shots[^1].Item2), (CutOut, home)])
            .Animate(
                camera, Properties.LocalRotation, null, (CutIn, homeRotation), (CutIn, facing), (CutOut, facing), (CutOut, homeRotation));
    }

    /// <summary>A line and when it is spoken.</summary>
    private sealed record Cue(Line Line, float Start)
    {
        public float End => Start + Line.Seconds;
    }
}
