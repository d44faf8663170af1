/*
 * Turns either the season's standings or one match's results into a common list of standings and
 * shows it in a pool of rows. On its first frame it hides itself for a player who is not a pro;
 * otherwise it waits for the league manager and, unless it is filled by hand, shows the season.
 * DerbyProManager supplies match results through UpdateMatchData.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>The standings of the season, or the result of one league match. It hides itself until the player is a professional.</summary>
public sealed class LeagueTableUI : Component
{
    /// <summary>The table waits to be filled instead of showing the season.</summary>
    [Authored] public bool manualFill;

    [Authored] public UiText textLabelTop = null!;

    /// <summary>The first row; the others are copies of it.</summary>
    [Authored] public LeagueTableRowUI rowTemplate = null!;

    [Authored] public Color youColor = Color.Hex(0xFFEB04);

    private readonly List<LeagueTableRowUI> rows = [];
    /// <summary>
    /// Null until FindLeague has found the manager; until then UpdateTable sets only the bare
    /// title.
    /// </summary>
    private DerbyProManager? _proManager;

    public void UpdateTable()
    {
        textLabelTop.Text = "Championship ";
        if (_proManager?.GetLeagueTable() is not { } table)
        {
            return;
        }

        // After three of ten matches the title reads "Championship 3/10"; before the first it has
        // no count.
        if (table.matchesPlayed > 0)
        {
            textLabelTop.Text += $"{table.matchesPlayed}/{table.leagueMatches}";
        }

        Fill([.. table.entries.Select(entry => new Standing(entry.position, entry.playerId, entry.playerName, entry.points))]);
    }

    /// <summary>
    /// Results are stored first place first, so the number is the list index plus one. A match
    /// without results hides all rows.
    /// </summary>
    public void UpdateMatchData(MatchData match) => Fill([.. (match.results ?? []).Select(
        (result, i) => new Standing(i + 1, result.playerId, DerbyLeagueData.LookupName(result.playerId), result.points))]);

    protected override void OnFirstFrame() => Run(FindLeague());

    private IEnumerator<Wait> FindLeague()
    {
        if (!DerbyGameFlowManager.AreWePro())
        {
            SceneObject.Active = false;
            yield break;
        }

        // The condition also assigns the field, so the manager is in place once the wait ends.
        yield return Wait.Until(() => (_proManager = Find.First<DerbyProManager>()) is not null);
        if (!manualFill)
        {
            UpdateTable();
        }
    }

    private void Fill(List<Standing> standings)
    {
        // The template joins the pool even for an empty list, so that the loop below can hide it.
        // Six standings on the first call make the template and five copies.
        while (rows.Count < standings.Count || rows.Count == 0)
        {
            rows.Add(rows.Count == 0 ? rowTemplate : rowTemplate.CreateCopy(rowTemplate.Transform.Parent));
        }

        // Rows are never removed: those beyond a shorter list are hidden and used again later.
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SceneObject.Active = i < standings.Count;
            if (i < standings.Count)
            {
                Show(rows[i], standings[i]);
            }
        }
    }

    private void Show(LeagueTableRowUI row, Standing standing)
    {
        (row.textNr.Text, row.textPlayer.Text, row.textPoints.Text) = ($"{standing.Number}", standing.Name, $"{standing.Points}");
        row.icon.Sprite = Library.Load<Sprite>(DerbyGameFlowManager.PortraitPath(standing.Name));
        row.icon.SceneObject.Active = row.icon.Sprite is not null;
        // A negative id marks the player, as it does in LeagueTable.
        row.background.Color = standing.PlayerId < 0 ? youColor : Color.White;
    }

    private readonly record struct Standing(int Number, int PlayerId, string Name, int Points);
}
