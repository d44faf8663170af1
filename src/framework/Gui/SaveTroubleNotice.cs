using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>
/// Tells the player that progress is not being saved, or could not be read, and why, over whatever screen is up, until they close
/// it. Once closed it stays away for the run, while the saves keep trying.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    [Authored] public UiText HeadingText = null!;
    [Authored] public UiText ReasonText = null!;
    [Authored] public UiText AdviceText = null!;
    [Authored] public UiButton CloseButton = null!;

    /// <summary>The heading and the advice when saves fail.</summary>
    [Authored] public string NotSavedHeading = "", NotSavedAdvice = "";

    /// <summary>The heading and the advice when the saved progress could not be read, and the game started without it.</summary>
    [Authored] public string UnreadHeading = "", UnreadAdvice = "";

    private static bool isClosed;

    static SaveTroubleNotice() => Statics.Track(typeof(SaveTroubleNotice));

    /// <summary>Whether a notice belongs on the screen.</summary>
    public static bool IsDue => SaveHealth.Problem is not null && !isClosed;

    /// <summary>Over every screen, in a canvas of its own that outlives scene loads; once, however many ask.</summary>
    public static void ShowIfDue(SaveTroubleNotice? prefab)
    {
        if (IsDue && !Find.First<SaveTroubleNotice>().Exists())
        {
            prefab?.CreateCopy().SceneObject.KeepAlive();
        }
    }

    protected override void OnWake() => CloseButton.Clicked.Listen(Close);

    protected override void OnFrame()
    {
        if (SaveHealth.Problem is { } problem && ReasonText.Text != problem)
        {
            ReasonText.Text = problem;
            HeadingText.Text = SaveHealth.IsUnread ? UnreadHeading : NotSavedHeading;
            AdviceText.Text = SaveHealth.IsUnread ? UnreadAdvice : NotSavedAdvice;
        }
    }

    private void Close()
    {
        isClosed = true;
        SceneObject.Destroy();
    }
}
