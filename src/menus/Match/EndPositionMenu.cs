using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus;

/// <summary>
/// The finishing place as a picture with one to three stars, or a disqualification from fourth place on. A player who retired is
/// told so instead of being given the place that the wreck order left.
/// </summary>
public sealed class EndPositionMenu : Menu
{
    private const int StarredPlaces = 3;

    [Authored] public Button ButtonNext = null!;
    [Authored] public SpriteVisual SpriteEndPosition = null!;
    [Authored] public SpriteVisual SpriteDisqualificationPosition = null!;

    /// <summary>The picture of place p at p - 1.</summary>
    [Authored] public Sprite[] EndPositionSprites = [];

    /// <summary>The heading above the picture, and what it says for a finish and after retiring.</summary>
    [Authored] public WorldText? TextHeading;

    [Authored] public string FinishedHeading = "You finished";
    [Authored] public string RetiredHeading = "You retired";

    /// <summary>Shown in place of the finishing place after retiring.</summary>
    [Authored] public Sprite? RetiredSprite;

    [Authored] public SegmentedBar StarsBar = null!;
    [Authored] public Transform StarsRoot = null!;

    /// <summary>Seconds; read by nothing.</summary>
    [Authored] public float GameOverCauseDisplayTime = 3;

    private DerbyGameMode? gameMode;

    public override void OnStacked()
    {
        base.OnStacked();
        gameMode = GameModeManager.Instance?.GetGameMode<DerbyGameMode>();
        Show();
    }

    public void Show()
    {
        var place = gameMode?.FindPositionInRankings(gameMode.PlayerCar) ?? DerbyGameMode.Unranked;
        if (place < 1 || place > EndPositionSprites.Length)
        {
            MenuManager.Instance?.ActivateMenu<GeneralGameOverMenu>();
            return;
        }

        var retired = gameMode!.IsPlayerRetired && RetiredSprite is not null;
        TextHeading?.Text = retired ? RetiredHeading : FinishedHeading;
        StarsRoot.SceneObject.Active = place <= StarredPlaces && !retired;
        SpriteDisqualificationPosition.SceneObject.Active = place > StarredPlaces;
        if (place <= StarredPlaces)
        {
            StarsBar.Segments = Maths.Clamp(StarredPlaces + 1 - place, 0, StarredPlaces);
        }

        SpriteEndPosition.Sprite = retired ? RetiredSprite! : EndPositionSprites[place - 1];
    }

    /// <summary>The back key goes on, as Next does: a keyboard alone must not be stuck on the place.</summary>
    public override void OnBackPressed() => MenuManager.Instance?.ActivateMenu<GeneralGameOverMenu>();

    protected override void OnWake()
    {
        base.OnWake();
        ButtonNext.OnClicked += static _ => MenuManager.Instance?.ActivateMenu<GeneralGameOverMenu>();
    }
}
