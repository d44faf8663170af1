/*
 * Holds the widgets of one standings row and no logic; LeagueTableUI copies the row and fills in
 * its texts, portrait and colour.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>One driver's row of a league table.</summary>
public sealed class LeagueTableRowUI : Component
{
    [Authored] public UiImage background = null!;
    [Authored] public UiText textNr = null!;
    [Authored] public UiText textPlayer = null!;
    [Authored] public UiText textPoints = null!;
    [Authored] public UiImage icon = null!;
}
