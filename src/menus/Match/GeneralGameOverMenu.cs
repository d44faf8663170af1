using System.Collections.Generic;
using System.Globalization;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>The result of a derby match: the player's place, the money and XP it brought, and the ranked cars in order.</summary>
public sealed class GeneralGameOverMenu : GameOverMenu
{
    [Authored] public WorldText TextPosition = null!;
    [Authored] public WorldText TextRankMoney = null!;
    [Authored] public WorldText TextCrashMoney = null!;
    [Authored] public WorldText TextXPGained = null!;
    [Authored] public Button ButtonRestart = null!;
    [Authored] public Button ButtonHome = null!;
    [Authored] public Button ButtonNext = null!;

    /// <summary>Its <see cref="GuiComponent.ChildrenSpacing"/> is the step from one entry to the next.</summary>
    [Authored] public GuiComponent RankingsRoot = null!;

    [Authored] public WorldText RankingsEntryTemplate = null!;

    private readonly List<WorldText> rankingEntries = [];

    public override void OnStacked()
    {
        base.OnStacked();
        if (gameMode is { } match)
        {
            TextPosition.Text = match.FindPositionInRankings(match.PlayerCar).ToString(CultureInfo.InvariantCulture);
            TextRankMoney.Text = match.Rewards.CompletionMoney.ToString(CultureInfo.InvariantCulture);
            TextCrashMoney.Text = match.Rewards.CrashMoney.ToString(CultureInfo.InvariantCulture);
            TextXPGained.Text = match.Rewards.XpGained.ToString(CultureInfo.InvariantCulture);
        }

        UpdateRankings();
    }

    public void SetRankings(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            AddRanking(name);
        }
    }

    public void AddRanking(string name)
    {
        var before = RankingsRoot.Transform.Children.Count;
        var entry = RankingsEntryTemplate.CreateCopy(RankingsRoot.Transform);
        entry.Transform.LocalScale = System.Numerics.Vector3.One;
        entry.Transform.LocalPosition = before * RankingsRoot.ChildrenSpacing;
        entry.Text = name;
        entry.SceneObject.Active = true;
        rankingEntries.Add(entry);
        Log.Info($"Added ranking: {name}");
    }

    /// <summary>The back key leaves the match, as Home does, instead of uncovering the place again.</summary>
    public override void OnBackPressed() => OnButtonHomeClicked(ButtonHome);

    protected override void OnWake()
    {
        base.OnWake();
        ButtonRestart.OnClicked += OnButtonRestartClicked;
        ButtonHome.OnClicked += OnButtonHomeClicked;
        ButtonNext.OnClicked += OnButtonNextClicked;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateRankings();
    }

    /// <summary>Cars ranked while the menu is open join the end of the list.</summary>
    private void UpdateRankings()
    {
        if (gameMode is null)
        {
            return;
        }

        for (var index = rankingEntries.Count; index < gameMode.Rankings.Count; index++)
        {
            AddRanking(gameMode.Rankings[index].OrNull()?.SceneObject.Name ?? "");
        }
    }

    private void OnButtonNextClicked(GuiComponent sender) => SafeActivateMenu<MissionSelectMenu>();
}
