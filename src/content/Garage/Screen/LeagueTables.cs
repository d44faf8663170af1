using Skarvel.Gameplay.Career;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Garage;

/// <summary>The panel of a league table. Its rows are light, so their text is dark.</summary>
public static class LeagueTables
{
    /// <summary>Without a <paramref name="title"/> it fills itself with the season's standings; with one it waits for a match.</summary>
    public static LeagueTableUI AddLeagueTable(this SceneEntity parent, float width, float rowHeight, string? title = null)
    {
        var textSize = rowHeight * 0.56f;
        var panel = parent.AddSidePanel("League", spacing: 5, width);
        var heading = panel.AddBox("Heading").Tall(rowHeight * 0.9f).Row(10, align: Alignment.TopLeft);
        heading.AddIcon(Icon.Trophy, textSize * 1.2f, Theme.Accent);
        var label = heading.AddLabel(title ?? "", textSize);

        var card = panel.AddCard("Row", Color.White, radius: 10).Tall(rowHeight).Row(10).Padded(Theme.Gap, 0);
        var row = card.SceneObject.Add<LeagueTableRowUI>();
        row.background = card;
        row.textNr = card.AddLabel("", textSize, Theme.Steel).Sized(textSize, rowHeight);
        row.icon = card.AddIcon(Icon.Person, rowHeight - 4, Color.White);
        row.textPlayer = card.AddLabel("", textSize, Theme.Ink);
        card.AddSpacer();
        row.textPoints = card.AddLabel("", textSize, Theme.Ink);
        return panel.SceneObject.Add<LeagueTableUI>(table =>
            (table.manualFill, table.textLabelTop, table.rowTemplate, table.youColor) = (title is not null, label, row, Theme.Accent));
    }
}
