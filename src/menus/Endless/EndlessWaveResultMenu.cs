using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// After a cleared wave: its score, then its bonus lines one by one; Next counts the bonus into the total and closes the menu.
/// Covered by another menu it waits, and goes on where it was once it shows again.
/// </summary>
public sealed class EndlessWaveResultMenu : Menu
{
    public const string TransferRoutineName = nameof(TransferBonusScore);

    /// <summary>Local height from one line to the next.</summary>
    private const float LineStep = 0.39f;

    private const float LineDelay = 0.3f;
    private const float PulseTime = 0.3f;
    private const float TransferDelay = 0.5f;
    private const float RollTime = 1;

    [Authored] public WorldText TextScore = null!;
    [Authored] public WorldText TextWaveScore = null!;
    [Authored] public WorldText TextWaveScoreBonus = null!;
    [Authored] public MultiplierTextEntry MultiplierEntryTemplate = null!;

    /// <summary>Read by nothing: lines are <see cref="LineStep"/> apart.</summary>
    [Authored] public float spacingY;

    [Authored] public Transform EntriesRoot = null!;
    [Authored] public Button ButtonNext = null!;
    [Authored] public Button ButtonClose = null!;

    /// <summary>Says whether the run goes on after this wave.</summary>
    [Authored] public WorldText? TextTitle;

    [Authored] public string TitleCleared = "ROUND {0} CLEARED";

    /// <summary>The round in which the run ended, by a wreck or a retire: its bonus still counts, but no round follows.</summary>
    [Authored] public string TitleLast = "RUN OVER IN ROUND {0}";

    [Authored] public Color TitleClearedColor = Color.White;
    [Authored] public Color TitleLastColor = Color.White;

    /// <summary>What Next says: on to the next round, or, after the last, on to the run's end.</summary>
    [Authored] public SceneObject? NextLabelCleared;

    /// <inheritdoc cref="NextLabelCleared"/>
    [Authored] public SceneObject? NextLabelLast;

    private readonly List<MultiplierTextEntry> multiplierEntries = [];
    private List<ScoreMultiplier> scoreMultipliers = [];
    private EndlessWaveResult waveResult;
    private string waitingRoutineName = "";
    private bool isAddingLines;
    private bool isClosing;
    private bool isTransferred = true;

    public int Score { get; private set; }

    public int BonusScore { get; private set; }

    public IReadOnlyList<MultiplierTextEntry> Entries => multiplierEntries;

    public static string FormatMultiplier(float factor) => string.Format(CultureInfo.InvariantCulture, "x{0:0.00}", factor);

    /// <param name="score">The total before this wave's bonus.</param>
    public void Show(int score, EndlessWaveResult result, List<ScoreMultiplier> multipliers)
    {
        StopRoutines();
        (scoreMultipliers, waveResult, waitingRoutineName, isClosing, isTransferred) = (multipliers, result, "", false, false);
        TextWaveScore.Text = result.Score.ToString(CultureInfo.InvariantCulture);
        var isLast = DerbyGameMode.Instance.OrNull() is { HasFinished: true };
        TextTitle?.Text = string.Format(CultureInfo.InvariantCulture, isLast ? TitleLast : TitleCleared, result.WaveReached);
        TextTitle?.Color = isLast ? TitleLastColor : TitleClearedColor;
        NextLabelCleared?.Active = !isLast;
        NextLabelLast?.Active = isLast;
        ButtonNext.SceneObject.Active = true;
        ButtonClose.SceneObject.Active = false;
        ClearEntries();
        SetScore(score, pulse: false);
        SetBonusScore(0, pulse: false);
        isAddingLines = true;
        if (SceneObject.IsLive)
        {
            Run(AddMultiplierLines());
        }
    }

    public void ClearEntries()
    {
        multiplierEntries.ForEach(static entry => entry.SceneObject.Destroy());
        multiplierEntries.Clear();
    }

    public void SetScore(int value, bool pulse)
    {
        Score = value;
        TextScore.Text = value.ToString(CultureInfo.InvariantCulture);
        Pulse(TextScore.Transform, Vector3.One, pulse ? 1.2f : 1);
    }

    public void SetBonusScore(int value, bool pulse)
    {
        BonusScore = value;
        TextWaveScoreBonus.Text = value.ToString(CultureInfo.InvariantCulture);
        Pulse(TextWaveScoreBonus.Transform, Vector3.One, pulse ? 0.8f : 1);
    }

    public void AddMultiplierLine(ScoreMultiplier multiplier)
    {
        var y = multiplierEntries.Count == 0 ? 0 : multiplierEntries[^1].Transform.LocalPosition.Y - LineStep;
        var entry = MultiplierEntryTemplate.CreateCopy(EntriesRoot);
        entry.Transform.LocalPosition = new Vector3(0, y, 0);
        entry.SceneObject.Active = true;
        entry.TextMultiplier.Text = multiplier.ToString();
        entry.TextMultiplication.Text = multiplier.Passed ? FormatMultiplier(multiplier.GetMultiplier() + 1) : "FAILED";
        multiplierEntries.Add(entry);
        Pulse(entry.Transform, MultiplierEntryTemplate.Transform.LocalScale, 0.8f);
    }

    public void OnNext()
    {
        ButtonNext.SceneObject.Active = false;
        if (SceneObject.IsLive)
        {
            waitingRoutineName = "";
            Run(TransferBonusScore());
        }
        else
        {
            waitingRoutineName = TransferRoutineName;
        }
    }

    /// <summary>The back key goes on, as Next does.</summary>
    public override void OnBackPressed()
    {
        if (ButtonNext.SceneObject.Active)
        {
            OnNext();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ButtonNext.OnClicked += OnButtonNextClicked;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (isClosing)
        {
            Run(CloseWhenOnTop());
        }
        else if (waitingRoutineName == TransferRoutineName)
        {
            waitingRoutineName = "";
            Run(TransferBonusScore());
        }
        else if (isAddingLines)
        {
            Run(AddMultiplierLines());
        }
    }

    /// <summary>A routine that is cut short by a covering menu is taken up again when the menu shows.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!isClosing && !isTransferred && !ButtonNext.SceneObject.Active && waitingRoutineName.Length == 0)
        {
            waitingRoutineName = TransferRoutineName;
        }
    }

    private void OnButtonNextClicked(GuiComponent sender) => OnNext();

    /// <param name="rest">The scale that it pulses from and comes back to.</param>
    private void Pulse(Transform target, Vector3 rest, float toScale)
    {
        target.LocalScale = rest;
        if (toScale != 1 && SceneObject.IsLive)
        {
            Run(MotionTools.PulsateOnce(PulseTime, weight => target.LocalScale = rest * float.Lerp(1, toScale, weight)));
        }
    }

    /// <summary>Each line adds what its bonus makes of the wave's score; a failed one adds nothing.</summary>
    private IEnumerator<Wait> AddMultiplierLines()
    {
        var score = waveResult.Score;
        for (var index = multiplierEntries.Count; index < scoreMultipliers.Count; index++)
        {
            yield return Wait.Seconds(LineDelay);
            var multiplier = scoreMultipliers[index];
            AddMultiplierLine(multiplier);
            var value = multiplier.Passed ? multiplier.GetMultiplier() : 0;
            SetBonusScore(BonusScore + (int)System.MathF.Ceiling((1 + value) * score) - score, pulse: true);
        }

        isAddingLines = false;
    }

    private IEnumerator<Wait> TransferBonusScore()
    {
        yield return Wait.Seconds(TransferDelay);
        var score = waveResult.Score;
        var delta = (int)System.MathF.Ceiling(ScoreMultiplier.GetCombinedMultiplier(scoreMultipliers) * score) - score;
        var total = Score + delta;
        if (delta >= 1 && !isTransferred)
        {
            Run(TextMeshTools.RollCounter(TextScore, total, RollTime));
            Run(TextMeshTools.RollCounter(TextWaveScoreBonus, 0, RollTime));
            yield return Wait.Seconds(RollTime);
            SetScore(total, pulse: true);
            isTransferred = true;
            yield return Wait.Seconds(RollTime);
        }

        (isTransferred, isClosing) = (true, true);
        yield return Wait.For(CloseWhenOnTop());
    }

    /// <summary>It closes itself, never whatever else is on top.</summary>
    private IEnumerator<Wait> CloseWhenOnTop()
    {
        yield return Wait.Until(() => HasFocus);
        isClosing = false;
        Close();
    }
}
