/*
 * Defines the looping clips that pose a figure's trunk, head and arms and set its face. Each clip
 * is made once, when the class is initialised, by passing two poses, a length and a mood to Sway.
 * Poses name the directions in which the arm halves point, and Arm turns these into joint
 * rotations. Sway writes them as tracks on the figure's joints, found by paths built from the
 * names in Figure.
 */
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Content.Characters;

/// <summary>How a figure stands and what its face shows. Each stance sways between two poses for as long as it is played.</summary>
public static class Stances
{
    /// <summary>Happy, sad and angry.</summary>
    private static readonly AnimatedProperty<RealCharacter, Vector3> Mood = Properties.Vector<RealCharacter>(
        face => new Vector3(face.happy, face.sad, face.angry),
        (face, mood) => (face.happy, face.sad, face.angry) = (mood.X, mood.Y, mood.Z));

    /// <summary>
    /// Static initialisers run from top to bottom, so Mood and these arms must stay above the
    /// clips. A clip declared before them would be built from nulls. Only the direction of each
    /// vector counts, because Arm normalises it.
    /// </summary>
    private static readonly Arm Hanging = new(new(0.28f, -1, -0.05f), new(0.12f, -1, 0.3f));
    private static readonly Arm OnHip = new(new(1, -0.85f, -0.25f), new(-0.7f, -1, 0.4f));
    private static readonly Arm Offering = new(new(0.45f, -1, 0.3f), new(0.7f, 0.15f, 1));
    private static readonly Arm Stressing = new(new(0.55f, -1, 0.45f), new(0.7f, 0.9f, 0.8f));
    private static readonly Arm Raised = new(new(1, 0.55f, 0.3f), new(0.55f, 1, 0.2f));
    private static readonly Arm Pumping = new(new(1, -0.1f, 0.35f), new(0.25f, 1, 0.3f));
    private static readonly Arm Holding = new(new(0.8f, -0.55f, 0.6f), new(0.12f, 1, 0.2f));
    private static readonly Arm Hoisting = new(new(0.9f, 0.05f, 0.7f), new(0.2f, 1, 0.15f));
    private static readonly Arm Limp = new(new(0.16f, -1, 0.15f), new(0, -1, 0.2f));
    private static readonly Arm SwungForward = new(new(0.2f, -1, 0.5f), new(0.1f, -0.7f, 0.9f));
    private static readonly Arm SwungBack = new(new(0.22f, -1, -0.45f), new(0.15f, -1, -0.1f));
    private static readonly Arm WoundUp = new(new(0.7f, 0.7f, -0.6f), new(0.1f, 1, -0.4f));
    private static readonly Arm Flung = new(new(0.25f, 0.1f, 1), new(0.1f, -0.1f, 1));

    public static MotionClip Idle { get; } = Sway("Idle", 4.4f, happy: 0, sad: 0, angry: 0,
        new(Trunk: new(0, -3, 1), Head: new(0, 5, -3), Hanging, Hanging),
        new(Trunk: new(1.5f, 3, -1), Head: new(2, -5, 2), Hanging, Hanging));

    public static MotionClip Proud { get; } = Sway("Proud", 3.6f, happy: 100, sad: 0, angry: 0,
        new(Trunk: new(-2, -3, 1.5f), Head: new(-2, 3, -5), OnHip, OnHip), new(Trunk: new(0, 3, -1.5f), Head: new(1, -3, 1), OnHip, OnHip));

    /// <summary>
    /// The two unnamed arguments of a pose are the right arm and then the left: here the right one
    /// hangs and the left hand is on the hip.
    /// </summary>
    public static MotionClip Cocky { get; } = Sway("Cocky", 4, happy: 0, sad: 0, angry: 65,
        new(Trunk: new(-3, 5, 2), Head: new(0, -5, 6), Hanging, OnHip), new(Trunk: new(-1, 0, 0), Head: new(3, -2, 2), Hanging, OnHip));

    public static MotionClip Glum { get; } = Sway("Glum", 3.8f, happy: 0, sad: 100, angry: 0,
        new(Trunk: new(4, 0, 0), Head: new(7, 6, 4), Limp, Limp), new(Trunk: new(6, 0, 0), Head: new(9, -6, 2), Limp, Limp));

    public static MotionClip Explaining { get; } = Sway("Explaining", 1.5f, happy: 0, sad: 0, angry: 0,
        new(Trunk: new(2, -4, 0), Head: new(3, 3, -3), Offering, OnHip), new(Trunk: new(-1, 2, 1), Head: new(-4, -2, 3), Stressing, OnHip));

    public static MotionClip Taunting { get; } = Sway("Taunting", 1.7f, happy: 0, sad: 0, angry: 75,
        new(Trunk: new(3, 4, 0), Head: new(1, -3, 4), OnHip, Offering),
        new(Trunk: new(-1, -2, -1), Head: new(-3, 2, -2), OnHip, Stressing));

    public static MotionClip Cheering { get; } = Sway("Cheering", 0.8f, happy: 100, sad: 0, angry: 0,
        new(Trunk: new(2, 0, 2), Head: new(1, 0, 3), Pumping, Pumping), new(Trunk: new(-4, 0, -2), Head: new(-5, 0, -3), Raised, Raised));

    /// <summary>Cheering with something held upright in the right hand.</summary>
    public static MotionClip Lifting { get; } = Sway("Lifting", 1, happy: 100, sad: 0, angry: 0,
        new(Trunk: new(2, 0, 2), Head: new(1, 0, 5), Holding, Pumping), new(Trunk: new(-3, 0, 0), Head: new(-5, 0, 2), Hoisting, Raised));

    /// <summary>One stride of each foot: the arms swing against each other and the trunk twists with them.</summary>
    public static MotionClip Walking { get; } = Sway("Walking", 0.72f, happy: 40, sad: 0, angry: 0,
        new(Trunk: new(4, 6, 0), Head: new(-2, -5, 0), SwungForward, SwungBack),
        new(Trunk: new(4, -6, 0), Head: new(-2, 5, 0), SwungBack, SwungForward));

    /// <summary>An overarm throw with the right hand, from the wind-up back to the wind-up; play it once.</summary>
    public static MotionClip Throwing { get; } = Sway("Throwing", 0.6f, happy: 0, sad: 0, angry: 60,
        new(Trunk: new(-6, -20, 0), Head: new(0, 15, 0), WoundUp, Hanging),
        new(Trunk: new(14, 12, 0), Head: new(-8, -8, 0), Flung, SwungBack));

    private static MotionClip Sway(string name, float seconds, float happy, float sad, float angry, Pose first, Pose second)
    {
        // Every stance is made to loop, the throw included, so whoever plays a clip decides when
        // it ends. The mood has a single key and holds for the whole clip. Its zeros are written
        // too, so each clip states all three values.
        var clip = new MotionClip(name, PlayWrap.Loop).Animate("", Mood, null, (0, new Vector3(happy, sad, angry)));
        Turn(Figure.Trunk, Rotations.Euler(first.Trunk), Rotations.Euler(second.Trunk));
        Turn($"{Figure.Trunk}/{Figure.Head}", Rotations.Euler(first.Head), Rotations.Euler(second.Head));
        Swing(Figure.RightArm, first.Right, second.Right);
        // Left arms are written as right ones, so they are mirrored before their directions become
        // rotations.
        Swing(Figure.LeftArm, first.Left.Mirrored, second.Left.Mirrored);
        return clip;

        void Swing(string arm, Arm from, Arm to)
        {
            // The upper arm hangs from the trunk and the forearm from the upper arm. These paths
            // have to match the figure's joints, and each rotation is relative to the joint above.
            Turn($"{Figure.Trunk}/{arm}", from.Shoulder, to.Shoulder);
            Turn($"{Figure.Trunk}/{arm}/{Figure.Forearm}", from.Elbow, to.Elbow);
        }

        // The first pose is keyed again at the end so that the loop closes without a jump. In
        // Walking, which lasts 0.72 seconds, the second pose falls at 0.36 and the first returns
        // at 0.72.
        void Turn(string joint, Quaternion from, Quaternion to) =>
            clip.Animate(joint, Properties.LocalRotation, Ease.InOut, (0, from), (seconds / 2, to), (seconds, from));
    }

    /// <summary>Trunk and head as Euler angles. Both arms are given as if they were the right one.</summary>
    private sealed record Pose(Vector3 Trunk, Vector3 Head, Arm Right, Arm Left);

    /// <summary>Where the two halves of an arm point, seen from the trunk.</summary>
    private sealed record Arm(Vector3 Upper, Vector3 Lower)
    {
        /// <summary>
        /// Flipping X in both directions reflects the arm across the middle of the body, while
        /// height and reach forward stay as they are.
        /// </summary>
        public Arm Mirrored => new(Upper with { X = -Upper.X }, Lower with { X = -Lower.X });

        /// <summary>
        /// An unturned arm points straight down, so this is the turn from down to where the upper
        /// arm should point.
        /// </summary>
        public Quaternion Shoulder => Rotations.Between(-Vector3.UnitY, Upper.Direction());

        /// <summary>
        /// The lower direction is given as seen from the trunk, but the elbow turns inside the
        /// shoulder's frame. The conjugate undoes the shoulder's turn first. If both halves point
        /// the same way, the lower one comes back as straight down and the elbow does not bend.
        /// </summary>
        public Quaternion Elbow => Rotations.Between(-Vector3.UnitY, Quaternion.Conjugate(Shoulder).Rotate(Lower.Direction()));
    }
}
