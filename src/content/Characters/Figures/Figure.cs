/*
 * Assembles a persona's body parts, head and face into a tree of objects whose nesting makes the
 * joints: the arms and the head follow the trunk, the forearms follow the arms, and the legs stay
 * with the root. AddFigure sets up this tree at once but leaves the meshes to DeferredMesh, which
 * fetches them through ArtCache on waking. Rig then ties the expressions of RealCharacter to the
 * face's blend shapes.
 */
using System;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>Puts a character together as a jointed figure that stands at the origin and looks along +z.</summary>
public static class Figure
{
    // The joints, as a motion clip names them.
    internal const string Trunk = "Trunk";
    internal const string Head = "Head";
    /// <summary>
    /// Object names double as path segments: Staging finds the hand for the cup by trunk, right arm
    /// and forearm, so the nesting in AddFigure must match.
    /// </summary>
    internal const string RightArm = "Right arm";
    internal const string LeftArm = "Left arm";
    internal const string Forearm = "Forearm";

    private const float HeadRadius = 0.255f;

    public static RealCharacter AddFigure(this SceneObject parent, Persona persona)
    {
        var root = parent.AddChild(persona.Name);
        AddPart(root, "Legs", persona, BodyMesh.BuildLegs);
        var trunk = AddPart(root, Trunk, persona, BodyMesh.BuildTrunk).At(0, BodyMesh.HipHeight, 0);
        foreach (var (name, side) in (ReadOnlySpan<(string, float)>)[(RightArm, 1), (LeftArm, -1)])
        {
            var arm = AddPart(trunk, name, persona, BodyMesh.BuildUpperArm);
            // Shoulder gives the +x side, where the right arm goes; a side of -1 mirrors it for
            // the left.
            arm.Transform.LocalPosition = BodyMesh.Shoulder(persona) * new Vector3(side, 1, 1);
            AddPart(arm, Forearm, persona, BodyMesh.BuildForearm).At(0, -BodyMesh.UpperArm, 0);
        }

        var neck = trunk.AddChild(Head).At(0, BodyMesh.TrunkHeight, 0);
        // Raised by almost its radius, so the bottom of the skull sits about 5 millimetres below
        // the neck joint and the head turns about that point.
        var skull = AddPart(neck, "Skull", persona, HeadMesh.Build).At(0, HeadRadius * 0.98f, 0.01f);
        skull.Transform.LocalScale = new Vector3(HeadRadius);
        // A child of the skull, so the scale above brings the unit-sized face to the head's size
        // too.
        var face = skull.AddChild("Face").Add<BlendedMeshVisual>(visual => visual.CastsShadows = false);
        Defer(face, (nameof(FaceMesh), persona.Name), () => FaceMesh.Build(persona));
        return root.Add<RealCharacter>(character => Rig(character, face));
    }

    private static SceneObject AddPart(SceneObject parent, string name, Persona persona, Action<MeshBuilder, Persona> build)
    {
        var part = parent.AddChild(name);
        // Delegates to the same static method compare as equal, so figures of one persona share a
        // key for the part. What shapes a mesh must therefore be settled by the persona's name.
        Defer(part.Add<MeshVisual>(), (build, persona.Name), () => MeshBuilder.Make(mesh => build(mesh, persona)));
        return part;
    }

    /// <summary>
    /// The lookup sits inside the lambda, so neither it nor the build runs before the part wakes.
    /// </summary>
    private static void Defer(MeshVisual visual, object key, Func<Mesh> build) =>
        visual.SceneObject.Add<DeferredMesh>(mesh => mesh.Source = () => ArtCache.Get(key, build));

    private static void Rig(RealCharacter character, BlendedMeshVisual face)
    {
        (character.talkBlends, character.talkOBlends) = (Group("Affricate"), Group("Tight_O"));
        (character.blinkLeftBlends, character.blinkRightBlends) = (Group("Blink_L"), Group("Blink_R"));
        (character.happyBlends, character.sadBlends, character.angryBlends) = (Group("Happy"), Group("Sad"), Group("Angry"));
        (character.fearBlends, character.surprisedBlends) = (Group("Fear"), Group("Surprise"));

        // The index comes from the static table of shapes, so rigging works before the face's mesh
        // has been built.
        RealCharacter.BlendGroup Group(string name) =>
            new() { mapping = [new() { smr = face, index = FaceMesh.IndexOf(name) }] };
    }
}
