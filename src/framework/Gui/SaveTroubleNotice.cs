using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>
/// Tells the player that progress is not being saved, and why, over whatever screen is up, until they close it. Once closed it
/// stays away for the run, while the saves keep trying.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    [Authored] public UiText ReasonText = null!;
    [Authored] public UiButton CloseButton = null!;

    private static bool isClosed;

    static SaveTroubleNotice() => Statics.Track(typeof(SaveTroubleNotice));

    /// <summary>Whether a notice belongs on the screen.</summary>
    public static bool IsDue => SaveHealth.Problem is not null && !isClosed;

    /// <summary>Puts a copy of the template over every screen when a notice is due and none is up.</summary>
    public static void ShowIfDue(SaveTroubleNotice? template)
    {
        if (IsDue && !Find.First<SaveTroubleNotice>().Exists())
        {
            template?.CreateCopy().SceneObject.KeepAlive();
        }
    }

    protected override void OnWake() => CloseButton.Clicked.Listen(Close);

    protected override void OnFrame()
    {
        if (SaveHealth.Problem is { } problem && ReasonText.Text != problem)
        {
            ReasonText.Text = problem;
        }
    }

    private void Close()
    {
        isClosed = true;
        SceneObject.Destroy();
    }
}
