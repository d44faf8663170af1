using System;
using System.Numerics;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Base;
using Tarnwick.AI.Agents.Derby.Racing.States;
using Tarnwick.AI.Pathing;
using Tarnwick.Platform;

namespace Tarnwick.AI.Agents.Derby.Racing;

/// <summary>Follows a path lap after lap, lifting off or braking by how sharp, fast and near the coming turn is.</summary>
public sealed class DerbyRacingCarAI : DerbyCarAI
{
    /// <summary>Armour levels added to a racing opponent's own, unclamped: racing bots are much tougher than their armour says.</summary>
    public const int ExtraArmorLevels = 25;

    // What an opponent's aggressiveness does to its settings: a mild bot brakes sooner and looks farther ahead, an aggressive
    // one brakes later and looks less far.
    private const float MildBrakeAtAggroFactor = 0.75f;
    private const float MildEtaResponseTimeFactor = 1.3f;
    private const float AggressiveBrakeAtAggroFactor = 1.25f;
    private const float AggressiveEtaResponseTimeFactor = 0.8f;

    public RaceCarAISettings Settings = new();

    /// <summary>Entered at every jump, so made once: see <see cref="AirtimeState.Restart"/>.</summary>
    public AirtimeState Airtime { get; } = new();

    private int nodeIndex;

    /// <summary>The last judgement of the coming turn, in degrees × km/h.</summary>
    public float AggressionAssessment { get; private set; }

    public Path? Path
    {
        get;
        set
        {
            (field, nodeIndex) = (value, 0);
            UpdateNode();
        }
    }

    public bool HasPath => Path.Exists() && Path.Nodes.Count > 0;

    public Transform Node => GetNode(nodeIndex);

    public Transform NextNode => GetNode(nodeIndex + 1);

    public void SetPath(Path path) => Path = path;

    /// <summary>Beyond the last node lies the first.</summary>
    public Transform GetNode(int index) => Path!.Nodes[index < Path.Nodes.Count ? index : 0];

    public bool IsNodeReached(Transform node) => DistanceTo(node) <= Settings.NodeReachDistance;

    public void UpdateNode()
    {
        if (!HasPath)
        {
            return;
        }

        if (DistanceTo(Node) < Settings.NodeReachDistance)
        {
            nodeIndex = (nodeIndex + 1) % Path!.Nodes.Count;
        }

        Target = Node;
    }

    public override void SetCarConfigurations(OpponentDifficultyCharacteristics difficulty)
    {
        base.SetCarConfigurations(difficulty);
        Settings = AIManager.Instance?.GetRaceCarAISettings(difficulty.RacingNormalizedDifficulty) ?? Settings;
        var levels = Car.Configurator.UpgradeLevels;
        Car.Configurator.UpgradeLevels = levels with { Armor = levels.Armor + ExtraArmorLevels };
    }

    public override void DriveToTarget()
    {
        if (!Target.Exists())
        {
            return;
        }

        AggressionAssessment = Assess();
        var excess = MathF.Max(AggressionAssessment - MathF.Max(Settings.ReduceMotorAtAggro, 0), 0);
        var mustBrake = AggressionAssessment > Settings.BrakeAtAggro;
        ChooseTurnAction();
        Drive(motor: mustBrake ? 0 : 1 - (excess / 100 * Settings.MotorReductionPer100Aggro), brake: mustBrake ? 1 : 0);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var (brakeAtAggroFactor, etaResponseTimeFactor) = Opponent?.Difficulty.Aggressiveness switch
        {
            AggressivenessLevel.Mild => (MildBrakeAtAggroFactor, MildEtaResponseTimeFactor),
            AggressivenessLevel.Aggressive => (AggressiveBrakeAtAggroFactor, AggressiveEtaResponseTimeFactor),
            _ => (1, 1),
        };
        Settings.BrakeAtAggro *= brakeAtAggroFactor;
        Settings.EtaResponseTime *= etaResponseTimeFactor;

        StateMachine.ChangeState(new PathFollowingState());
    }

    private float DistanceTo(Transform node) => Vector3.Distance(Transform.Position, node.Position);

    private float Assess()
    {
        if (Car.SpeedMs == 0)
        {
            return 0;
        }

        var angle = MathF.Abs(AcuteAngleTowardsTarget);
        var nearness = 1 - Maths.Clamp01(DistanceToTarget / Car.SpeedMs / Settings.EtaResponseTime);
        var assessment = angle * Car.SpeedKmh * nearness;
        return angle < Settings.NonCareAngle
            ? MathF.Max(assessment - ((Settings.NonCareAngle - angle) * Settings.AggroReductionPerNonCareDegree), 0)
            : assessment;
    }
}
